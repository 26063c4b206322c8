using Rimfall.Progress;
using Rimfall.Startup;
using Tarvex.Authentications.TarvexAuth;
using Tarvex.Authentications.TarvexAuth.AuthProvider;
using Tarvex.Scripting.CloudStorage.Firebase;

namespace Rimfall.Tests.Startup;

/// <summary>A guest is this installation's alone: its device id, which is no secret, does not log in without it.</summary>
public class GuestTests
{
    private static TarvexPackageManager Package => TarvexPackageManager.Instance;

    [Fact]
    public void AWipedGuestFindsItsBackupAgainAndOneThatLostItsSecretGoesOnAsAFreshGuestWithTheDevicesProgress()
    {
        using var game = Player.Veteran(dia: 10);
        var account = Package.AccountId;
        SaveToCloud(game);

        // The progress wiped and the tokens gone: only the guest's secret leads back to the account.
        UserDataManager.DeleteAllStorage();
        ProtectedStore.Delete(AuthTokenStorage.DefaultStorageKey);
        game.Relaunch();
        game.ReachLobby();
        Assert.Equal((account, 10), (Package.AccountId, Player.Dia));

        // The protected store lost, secret and tokens with it: the device's progress goes on under a fresh guest, which
        // backs it up as its own and cannot reach the old account's backup.
        var secret = ProtectedStore.Get(SignInWithGuestAuthProvider.SecretKey)!;
        ProtectedStore.Delete(SignInWithGuestAuthProvider.SecretKey);
        ProtectedStore.Delete(AuthTokenStorage.DefaultStorageKey);
        var saves = Player.Saves();
        game.Relaunch();
        game.ReachLobby();
        var fresh = Package.AccountId;
        Assert.NotEqual(account, fresh);
        Assert.Equal((saves, 10), (Player.Saves(), Player.Dia));
        Assert.NotEqual(FirebaseStorageResponseCode.OK, game.Await(UserDataManager.GetCloudDataStatus(account)));
        Player.Earn(5);
        SaveToCloud(game);
        Assert.Equal(FirebaseStorageResponseCode.OK, game.Await(UserDataManager.GetCloudDataStatus(fresh)));

        // The old secret still leads to the old account, whose backup holds what it held.
        ProtectedStore.Set(SignInWithGuestAuthProvider.SecretKey, secret);
        ProtectedStore.Delete(AuthTokenStorage.DefaultStorageKey);
        UserDataManager.DeleteAllStorage();
        game.Relaunch();
        game.ReachLobby();
        Assert.Equal((account, 10), (Package.AccountId, Player.Dia));
    }

    private static void SaveToCloud(GameDriver game)
    {
        game.Follow("Ride", "UI_LobbyScene/Settings", "Cloud", "Save", "Confirm");
        game.SeeText("Common_Save_Success");
    }
}
