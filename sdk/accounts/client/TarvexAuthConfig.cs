namespace Tarvex.Authentications.TarvexAuth.Config;

/// <summary>The settings asset that names the account server. A blank field means its default.</summary>
public sealed class TarvexAuthConfig : ZombieObject<TarvexAuthConfig>
{
    public const string DefaultProdAuthServerBaseUrl = "http://backend.localhost";
    public const string DefaultDevAuthServerBaseUrl = "http://backend.localhost";
    public const string DefaultSignInPageUrlForEditorMode = "http://backend.localhost/sign-in";

    [Authored] private string? _prodAuthServerBaseUrl = DefaultProdAuthServerBaseUrl;
    [Authored] private string? _devAuthServerBaseUrl = DefaultDevAuthServerBaseUrl;
    [Authored] private string? _signInPageUrlForEditorMode = DefaultSignInPageUrlForEditorMode;

    public string ProdAuthServerBaseUrl => GetOrDefault(_prodAuthServerBaseUrl, DefaultProdAuthServerBaseUrl);

    public string DevAuthServerBaseUrl => GetOrDefault(_devAuthServerBaseUrl, DefaultDevAuthServerBaseUrl);

    public string SignInPageUrlForEditorMode => GetOrDefault(_signInPageUrlForEditorMode, DefaultSignInPageUrlForEditorMode);

    private static string GetOrDefault(string? stored, string fallback) => string.IsNullOrWhiteSpace(stored) ? fallback : stored.Trim();
}
