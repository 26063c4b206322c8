using Tarvex.Authentications.TarvexAuth.AuthProvider;

namespace Tarvex.Authentications;

/// <summary>Collects the sign-in providers that a game offers.</summary>
public interface IAuthProviderBuilder
{
    IAuthProviderBuilder UseProvider(IAuthProvider provider);

    IReadOnlyList<IAuthProvider> GetResult();
}
