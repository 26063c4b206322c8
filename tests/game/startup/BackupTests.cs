using Rimfall.Startup;
using Tarvex.CloudBackend;

namespace Rimfall.Tests.Startup;

public class BackupTests
{
    [Theory]
    [InlineData("page")]
    [InlineData("cut description")]
    [InlineData("stale description")]
    [InlineData("closed midway")]
    [InlineData("token refused")]
    public void ASaveCountsOnlyWhenTheStoreSaysItHoldsTheBackupAsSent(string fault)
    {
        using var game = Player.Veteran(dia: 10);
        game.Follow("Ride", "UI_LobbyScene/Settings", "Cloud", "Save", "Confirm");
        game.SeeText("Common_Save_Success");
        Player.Earn(5);
        var saves = Player.Saves();
        var store = game.Backend;
        switch (fault)
        {
            case "page":
                store.Answer(Player.ObjectStore, 200, "<html><body>Sign in to this network</body></html>");
                break;
            case "cut description":
                store.Answer(Player.ObjectStore, 200, """{"name":"Users/CustomDataPack/""");
                break;
            case "stale description":
                store.Answer(Player.ObjectStore, 200, """
                    {"name":"x","timeCreated":"2026-01-01T00:00:00.000Z","updated":"2026-01-01T00:00:00.000Z","size":"4","md5Hash":"x"}
                    """);
                break;
            case "closed midway":
                store.CutShort(Player.ObjectStore);
                break;
            default:
                // The real store, asked without the player's token: the cloud sign-in is gone and cannot be had again.
                Services.Get<ICloudAuth>().SignOut();
                store.Answer("/custom-token", 503);
                break;
        }

        game.Follow("Save", "Confirm");
        game.SeeText("Common_Fail_Retry");
        Assert.Equal(saves, Player.Saves());

        store.BringBack();
        game.Follow("Save", "Confirm");
        game.SeeText("Common_Save_Success");
        game.Follow("Load", "Confirm");
        game.ReachLobby();
        Assert.Equal(15, Player.Dia);
    }

    [Fact]
    public void ALoginOlderThanItsRenewalGoesOnAsTheSameGuestWithTheDevicesProgressAndBacksUpAgain()
    {
        using var game = Player.Veteran(dia: 10);
        var (account, logins) = (TarvexPackageManager.Instance.AccountId, Logins(game));
        game.WallClock.Advance(TimeSpan.FromDays(365));

        game.Relaunch();
        game.ReachLobby();

        Assert.Equal((account, logins + 1, 10), (TarvexPackageManager.Instance.AccountId, Logins(game), Player.Dia));
        game.Follow("Ride", "UI_LobbyScene/Settings", "Cloud", "Save", "Confirm");
        game.SeeText("Common_Save_Success");
        Player.Earn(5);
        game.Follow("Load", "Confirm");
        game.ReachLobby();
        Assert.Equal(10, Player.Dia);
    }

    /// <summary>
    /// A load on a disk that is full from its first write changes nothing; one on a disk that fills once the change's record is
    /// down holds the backup whole in memory and in that record, but not in every file. Neither is told as loaded, and the
    /// notice that saving fails is not closed unread by the restart. Once room is made, the load is tried again and works.
    /// </summary>
    [Theory]
    [InlineData(0, 15)]
    [InlineData(1, 10)]
    public void ALoadOnAFullDiskIsNeverToldAsLoadedAndLeavesTheDevicesProgressOrTheBackupWhole(int writesThatFit, int dia)
    {
        using var game = Player.Veteran(dia: 10);
        game.TolerateErrors("Local Save");
        game.TolerateErrors("No space left");
        game.Follow("Ride", "UI_LobbyScene/Settings", "Cloud", "Save", "Confirm");
        game.SeeText("Common_Save_Success");
        Player.Earn(5);
        var writes = 0;
        AtomicFile.Replacing = _ =>
        {
            if (writes++ >= writesThatFit)
            {
                throw new IOException("No space left on device", 28);
            }
        };

        game.Follow("Load", "Confirm");
        var isToldLoaded = false;
        game.RunUntil(() =>
        {
            isToldLoaded |= game.Shows("Common_Load_Success");
            return game.Shows(SaveFailureNotice.MessageKey) && !UIManager.Instance.IsOpenPopup<UI_LoadSavePopup>(out _) == (dia == 10);
        }, within: 20, what: "the notice that saving fails");
        game.Follow("UI_ConfirmPopup/Confirm");
        game.Run(3f);

        Assert.False(isToldLoaded);
        Assert.Equal(dia, Player.Dia);
        game.Relaunch();
        game.ReachLobby();
        Assert.Equal(dia, Player.Dia);

        AtomicFile.Replacing = null;
        Player.Earn(5);
        game.Follow("Ride", "UI_LobbyScene/Settings", "Cloud", "Load", "Confirm");
        game.SeeText("Common_Load_Success");
        game.ReachLobby();
        Assert.Equal(10, Player.Dia);
        Assert.False(UserDataManager.IsSaveFailing);
    }

    private static int Logins(GameDriver game) => game.Backend.Requests.Count(request => request.Target == "/api/v2/auth");
}
