using Rimfall.Progress;
using Rimfall.Startup;
using Tarvex.Authentications.TarvexAuth;
using Tarvex.Authentications.TarvexAuth.AuthProvider;

namespace Rimfall.Tests.Startup;

/// <summary>A guest is this installation's alone: its device id, which is no secret, does not log in without it.</summary>
public class GuestTests
{
    private static TarvexPackageManager Package => TarvexPackageManager.Instance;

    [Fact]
    public void AWipedGuestFindsItsBackupAgainWhereTheDeviceIdAloneIsRefusedAndTouchesNothing()
    {
        using var game = Player.Veteran(dia: 10);
        var account = Package.AccountId;
        game.Follow("Ride", "UI_LobbyScene/Settings", "Cloud", "Save", "Confirm");
        game.SeeText("Common_Save_Success");

        // The progress wiped and the tokens gone: only the guest's secret leads back to the account.
        UserDataManager.DeleteAllStorage();
        ProtectedStore.Delete(AuthTokenStorage.DefaultStorageKey);
        game.Relaunch();
        game.ReachLobby();
        Assert.Equal((account, 10), (Package.AccountId, Player.Dia));

        // Another installation that copied the device id, or this one with its secret lost.
        var secret = ProtectedStore.Get(SignInWithGuestAuthProvider.SecretKey)!;
        ProtectedStore.Delete(SignInWithGuestAuthProvider.SecretKey);
        ProtectedStore.Delete(AuthTokenStorage.DefaultStorageKey);
        var (saves, uploads) = (Player.Saves(), game.Uploads());
        game.Relaunch();
        game.SeeText("Common_Registration_NetworkError");
        Assert.Equal((saves, uploads), (Player.Saves(), game.Uploads()));

        ProtectedStore.Set(SignInWithGuestAuthProvider.SecretKey, secret);
        game.RunUntil(() => game.CanClick("Confirm"));
        game.Click("Confirm");
        game.ReachLobby();
        Assert.Equal((account, 10), (Package.AccountId, Player.Dia));
    }
}
