using Tarvex.Authentications.TarvexAppleSignin.Define;
using Tarvex.Authentications.TarvexAppleSignin.WebView;
using Tarvex.WebView;

namespace Tarvex.Authentications.TarvexAppleSignin;

/// <summary>The Apple sign-in's home in the scene. The first one stays for good; later ones destroy themselves.</summary>
public sealed class TarvexAppleAuthManager : Component
{
    [Authored] private TarvexWebView _tarvexWebView = null!;
    [Authored] private LoadingIndicator _loadingIndicator = null!;
    private TarvexAppleAuth? _tarvexAppleAuth;

    public static TarvexAppleAuthManager Instance => Installed.Manager
        ?? throw new InvalidOperationException("TarvexAppleAuthManager.Instance::Access the Instance after finish Awake method.");

    private static Slot Installed => HostLocal<Slot>.Value;

    public Task<AppleAuthResult> AuthenticateAsync(CancellationToken cancellationToken = default) =>
        _tarvexAppleAuth?.AuthenticateAsync(cancellationToken)
            ?? throw new InvalidOperationException("The Apple sign-in has not started yet.");

    protected override void OnCreated()
    {
        if ((Installed.Manager ??= this) == this)
        {
            Owner.KeepAcrossScenes();
        }
        else
        {
            Enabled = false;
            Owner.Destroy();
        }
    }

    protected override void OnFirstFrame() =>
        _tarvexAppleAuth = new(_tarvexWebView, AppleSigninSetting.GetOrLoad() ?? new AppleSigninSetting(), _loadingIndicator);

    protected override void OnFrame() => _tarvexAppleAuth?.Update();

    protected override void OnDestroyed()
    {
        if (Installed.Manager == this)
        {
            Installed.Manager = null;
        }
    }

    private sealed class Slot
    {
        public TarvexAppleAuthManager? Manager { get; set; }
    }
}
