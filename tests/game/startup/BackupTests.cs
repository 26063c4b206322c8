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

    private static int Logins(GameDriver game) => game.Backend.Requests.Count(request => request.Target == "/api/v2/auth");
}
