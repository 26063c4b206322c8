using Tarvex.Authentications.TarvexAuth.AuthProvider;

namespace Tarvex.Authentications;

/// <summary>Keeps providers in the order they are added. Duplicates are refused later, by the registry.</summary>
public sealed class AuthProviderBuilder : IAuthProviderBuilder
{
    private readonly List<IAuthProvider> _providers = [];

    public IAuthProviderBuilder UseProvider(IAuthProvider provider)
    {
        _providers.Add(provider);
        return this;
    }

    public IReadOnlyList<IAuthProvider> GetResult() => _providers;
}
