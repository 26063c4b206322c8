/*
 * Looks up a sign-in provider by its PlatformType string and forwards sign-in and revocation to
 * it. The set is fixed in the constructor, which throws on the first duplicate.
 */
using Tarvex.Authentications.TarvexAuth.AuthProvider.Dto;

namespace Tarvex.Authentications.TarvexAuth.AuthProvider;

/// <summary>The sign-in providers by platform type, in the order they were given.</summary>
public sealed class AuthProviderRegistry
{
    private readonly OrderedDictionary<string, IAuthProvider> _authProviderDict = [];

    public AuthProviderRegistry(IEnumerable<IAuthProvider> providers)
    {
        foreach (var provider in providers)
        {
            var type = provider.GetType();
            // Two clashes are refused: the same class again, even under another platform name, and
            // another class under a name already taken. TryAdd runs only for a new class and does
            // the actual adding.
            if (_authProviderDict.Values.Any(known => known.GetType() == type)
                || !_authProviderDict.TryAdd(provider.PlatformType, provider))
            {
                throw AuthVexLog.Fatal(new ArgumentException($"The provider of type {type.Name} is already registered."));
            }
        }
    }

    public Task<PlatformAuthenticateResult> AuthenticateAsync(
        string platformType, IAuthExtraData? extraData, CancellationToken cancellationToken) =>
        ProviderOf(platformType).AuthenticateAsync(extraData, cancellationToken);

    public Task<bool> TryRevokeAuthenticationAsync(string platformType, CancellationToken cancellationToken) =>
        ProviderOf(platformType).TryRevokeAuthenticateAsync(cancellationToken);

    public async Task<bool> TryRevokeAllAuthenticationsAsync(CancellationToken cancellationToken)
    {
        var success = true;
        foreach (var provider in _authProviderDict.Values)
        {
            // The &= operator does not short-circuit, so a false answer does not stop the loop:
            // true, false, true asks all three and returns false.
            success &= await provider.TryRevokeAuthenticateAsync(cancellationToken);
        }

        return success;
    }

    private IAuthProvider ProviderOf(string platformType) => _authProviderDict.GetValueOrDefault(platformType)
        ?? throw AuthVexLog.Fatal(new ArgumentException($"There is no auth-provider for {platformType}"));
}
