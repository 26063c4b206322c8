using System.Net;
using Rimfall.Backend;
using Tarvex.Authentications.TarvexAuth.AuthProvider.SignInWithGoogle;
using Tarvex.Authentications.TarvexAuth.Define;
using Tarvex.Config;

namespace Rimfall.Platform;

/// <summary>Runs the backend beside the game, and leads the host name that the shipped settings use to its port.</summary>
public sealed class EmbeddedBackend : IDisposable
{
    public const string HostName = "backend.localhost";
    public const string FolderName = "backend";

    private readonly LoopbackServer _server = BackendServer.Start(
        ClearedFolder(),
        Clock.Provider,
        new BackendSettings(TarvexConfig.Game.Id)
        {
            IdentityAudiences = new Dictionary<string, string>
            {
                [PlatformTypeConst.SignInWithGoogle] = GoogleSigninSetting.GetOrLoad()?.WebClientId ?? "",
                [PlatformTypeConst.SignInWithApple] = LocalAppleAuth.Audience,
            },
        },
        error => HostLog.Exception(error, "Backend"),
        warning => HostLog.Warning("Backend: " + warning));

    public IPEndPoint Address => _server.Address;

    public static void Start()
    {
        var backend = new EmbeddedBackend();
        Services.Register(backend);
        Network.Route(HostName, backend.Address);
        Network.Watch(TarvexServerConfig.Current.PingTarget);
    }

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// Moves aside whatever stands in place of the store's folder or of its files, before the server opens them: SQLite could
    /// open none of it, and the server would then fail every request, at every start.
    /// </summary>
    private static string ClearedFolder()
    {
        var folder = DataFolder.File(FolderName);
        StrayEntry.SetAsideUnlessFolder(folder);
        foreach (var file in BackendServer.DatabaseFiles(folder))
        {
            StrayEntry.SetAsideUnlessFile(file);
        }

        return folder;
    }
}
