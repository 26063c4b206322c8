using Rimfall.Progress;
using Rimfall.Startup;
using Tarvex.Authentications;
using Tarvex.Scripting.CloudStorage.Firebase;

namespace Rimfall.Tests.Startup;

/// <summary>
/// A start renews the tokens, and the renewed ones never reach the device: the game is killed as it stores them, or the
/// answer comes after the game has stopped waiting for it.
/// </summary>
public class LostRenewalTests
{
    private const string Reissue = "/api/v1/auth/reissue";

    private static TarvexPackageManager Package => TarvexPackageManager.Instance;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALinkedPlayerWhoseRenewalWasLostComesBackToTheSameAccountItsLinkAndItsBackupAMinuteAndADayLater(bool isKilled)
    {
        using var game = Linked();
        var account = Package.AccountId;
        if (isKilled)
        {
            KillAtTheTokensRename(game);
        }
        else
        {
            // The answer comes 20 s late, after the request's time-out; the player quits, and starts again 15 s later.
            game.Backend.AnswerLate(Reissue, TimeSpan.FromSeconds(20));
            game.Relaunch();
            game.ReachScene(SceneType.LobbyScene, within: 60);
            game.WallClock.Advance(TimeSpan.FromSeconds(15));
        }

        foreach (var later in new[] { TimeSpan.FromMinutes(1), TimeSpan.FromDays(1) })
        {
            game.WallClock.Advance(later);
            game.Relaunch(isOnline: true);
            game.ReachLobby();
            game.Await(Package.GetPlatformType());
            var backup = game.Await(UserDataManager.GetCloudDataStatus(account));
            Assert.Equal((account, AuthPlatformType.Google, FirebaseStorageResponseCode.OK, 321), (Package.AccountId, Package.AuthPlatformType, backup, Player.Dia));
            Assert.False(game.Shows("Common_SignInAgain_Title"));
        }
    }

    /// <summary>
    /// A login that the server refuses all the same (here it lapsed): a linked player is told once and signs in again to the
    /// same account with the device's progress; a guest goes on as the same account without a word.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARefusedLoginAsksALinkedPlayerOnceToSignInAgainAndMovesNobodyToAnotherAccount(bool isLinked)
    {
        using var game = isLinked ? Linked() : Player.Veteran(dia: 321);
        var account = Package.AccountId;
        Player.Earn(4);
        game.WallClock.Advance(TimeSpan.FromDays(61));
        game.Relaunch();
        if (!isLinked)
        {
            game.ReachLobby();
            Assert.Equal((account, 325), (Package.AccountId, Player.Dia));
            return;
        }

        game.SeeText("Common_SignInAgain_Title");
        game.Follow("Confirm");
        Assert.True(game.CanClick("Login/Google"));

        // Offline, the player plays on with the device's progress; it cannot reach the backup, which stays as it was.
        game.Relaunch(isOnline: false);
        game.ReachLobby();
        Assert.Equal((325, false), (Player.Dia, game.Shows("Common_SignInAgain_Title")));
        Player.Earn(5);
        Assert.False(game.Await(UserDataManager.UploadCloudDatas()));

        // Told once: a start in between shows the sign-in again, without the notice.
        game.Relaunch(isOnline: true);
        game.RunUntil(() => game.CanClick("Login/Google"));
        Assert.False(game.Shows("Common_SignInAgain_Title"));

        game.Follow("Login/Google");
        game.ReachScene(SceneType.LobbyScene);
        Assert.Equal((account, 330), (Package.AccountId, Player.Dia));
        game.Relaunch();
        game.ReachLobby();
        Assert.Equal((account, 330), (Package.AccountId, Player.Dia));
    }

    /// <summary>A veteran with 321 Dia, linked to Google, whose progress is backed up.</summary>
    private static GameDriver Linked()
    {
        var game = Player.Veteran(dia: 321);
        game.Follow("Settings", "Account", "LinkGoogle", "Agree");
        game.RunUntil(() => game.CanClick("Delete"));
        Assert.True(game.Await(UserDataManager.UploadCloudDatas()));
        return game;
    }

    /// <summary>
    /// The next start is killed as it puts its renewed tokens in place: from then on the game writes nothing and reaches no
    /// server, since it is gone.
    /// </summary>
    private static void KillAtTheTokensRename(GameDriver game)
    {
        game.TolerateErrors("Killed");
        var isKilled = false;

        // The relay that sees the requests stands in from the start.
        game.Backend.BringBack();
        game.Relaunch();
        AtomicFile.Replacing = path =>
        {
            if (isKilled || Path.GetFileName(path) == "protected.bin")
            {
                isKilled = true;
                game.Backend.TakeDown();
                throw new IOException("Killed");
            }
        };
        game.RunUntil(() => isKilled);

        // The server renewed them.
        Assert.Contains(game.Backend.Requests, request => request.Target == Reissue);
    }
}
