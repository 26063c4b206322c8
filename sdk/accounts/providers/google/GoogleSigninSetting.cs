/*
 * Holds the Google client ids and the editor's redirect address, read through properties that trim
 * them and turn null into an empty string. Callers therefore test for length zero, not null.
 */
namespace Tarvex.Authentications.TarvexAuth.AuthProvider.SignInWithGoogle;

/// <summary>The settings asset with the client ids of the game's Google project.</summary>
public sealed class GoogleSigninSetting : ZombieObject<GoogleSigninSetting>
{
    public const string DefaultRedirectUriForEditorMode = "http://backend.localhost/google-auth-redirect";

    [Authored] private string? _webClientId;
    [Authored] private string? _iosClientId;
    [Authored] private string? _redirectUriForEditorMode;

    public string WebClientId => _webClientId?.Trim() ?? "";

    public string iOSClientId => _iosClientId?.Trim() ?? "";

    public string RedirectUriForEditorMode => _redirectUriForEditorMode?.Trim() ?? "";

    public override void OnCreate() => FillOutFieldsWithDefault();

    private void FillOutFieldsWithDefault()
    {
        // Writes the trimmed value back into the field. The client ids have no default and stay
        // empty when unset, while a blank redirect address such as "  " gets the constant below.
        _webClientId = WebClientId;
        _iosClientId = iOSClientId;
        if (RedirectUriForEditorMode.Length == 0)
        {
            _redirectUriForEditorMode = DefaultRedirectUriForEditorMode;
        }
    }
}
