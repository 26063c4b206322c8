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
    /// open none of it, and the server would then fail every request, at every start; through a link, it would write elsewhere.
    /// </summary>
    private static string ClearedFolder()
    {
        var folder = DataFolder.File(FolderName);
        StrayEntry.SetAsideUnlessFolder(folder);
        SetAsideIfAnotherUsers(folder);
        foreach (var file in BackendServer.DatabaseFiles(folder))
        {
            StrayEntry.SetAsideUnlessOwnFile(file);
        }

        return folder;
    }

    /// <summary>
    /// A store that another user left, as a start with the administrator's rights leaves it, and that this one may not open, is
    /// of no use here ever: nobody could log in again. It is kept aside, as a damaged one is, and made anew. A store of this
    /// user's own that may not be opened, a locked one say, stays as it is for when it is mended.
    /// </summary>
    private static void SetAsideIfAnotherUsers(string folder)
    {
        var store = Path.Join(folder, BackendServer.DatabaseFileName);
        if (!Directory.Exists(folder) || CanOpen(folder, store) || !(StrayEntry.IsOthers(folder) || StrayEntry.IsOthers(store)))
        {
            return;
        }

        try
        {
            StrayEntry.MoveAside(folder);
            HostLog.Warning($"The store {store} is another user's and may not be opened; it has been moved aside as {FolderName}{StrayEntry.SetAsideExtension}.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            HostLog.Warning($"The store {store} is another user's and may not be opened, nor moved aside: {error.Message}");
        }
    }

    private static bool CanOpen(string folder, string store)
    {
        try
        {
            _ = Directory.EnumerateFileSystemEntries(folder).Any();
            if (File.Exists(store))
            {
                File.Open(store, FileMode.Open, FileAccess.ReadWrite).Dispose();
            }

            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
        catch (IOException)
        {
            // Not a matter of rights: what stands there is set aside, or opened, as ever.
            return true;
        }
    }
}
