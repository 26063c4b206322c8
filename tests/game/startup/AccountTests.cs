/*
 * Drives the game through its own screens to check what linking, logging in, switching, logging
 * out, deleting and loading by hand do to a player's progress. A test puts a player in a known
 * state, often makes the backend fail, follows button paths, then compares Dia, save files and
 * uploads with what they should be. LinkedAndLoggedOut leaves an account whose progress is only in
 * its backup, and AtDuplicateChoice builds on it to reach the choice between two accounts. Fault
 * answers stay in force until BringBack, so a retry succeeds only after that call.
 */
using Rimfall.Foundation;
using Rimfall.Progress;
using Rimfall.Startup;
using Tarvex.Authentications;

namespace Rimfall.Tests.Startup;

public class AccountTests
{
    private static TarvexPackageManager Package => TarvexPackageManager.Instance;

    [Theory]
    [InlineData("Google")]
    [InlineData("Apple")]
    public void AfterALogoutAFailedDownloadChangesNothingAndARetryBringsTheProgressBack(string platform)
    {
        using var game = LinkedAndLoggedOut(platform, dia: 321);
        // Only the object store refuses, so the login itself goes through and the failure falls on
        // the download.
        game.Backend.Answer(Player.ObjectStore, 503);
        var (saves, uploads) = (Player.Saves(), game.Uploads());

        game.Follow($"Login/{platform}");
        game.SeeText("Common_Fail_Data_Load");
        game.Follow("Confirm");
        // Gives the retry time to fail too, so that the next look is at its outcome.
        game.Run(1f);
        game.SeeText("Common_Fail_Data_Load");

        Assert.Equal((saves, uploads, true), (Player.Saves(), game.Uploads(), GameDataManager.Instance.IsFirst));
        game.Backend.BringBack();
        game.Follow("Confirm");
        game.RunUntil(() => Scenes.CurrentName == "LobbyScene");
        Assert.Equal(321, Player.Dia);
    }

    [Fact]
    public void ADamagedBackupIsReportedAndTheDevicesProgressGoesOn()
    {
        using var game = Player.Veteran(dia: 12);
        // The store is up and delivers these three bytes, but they are no archive: the failure
        // lies in reading the backup, which a retry cannot mend. Confirm therefore leads to the
        // lobby here.
        game.Await(UserDataManager.Service.UploadBytesAsync([1, 2, 3], UserDataManager.GetCloundFilePackName()));
        // Without its settings the next launch turns to the backup, although the save files with
        // 12 Dia are still on the device.
        GameDataManager.Instance.DeletePlayerPrefs();
        game.Relaunch();

        game.SeeText("Common_Fail_Data_Load");
        game.Follow("Confirm");
        game.RunUntil(() => Scenes.CurrentName == "LobbyScene");

        Assert.Equal(12, Player.Dia);
    }

    [Fact]
    public void QuittingAtAFailedDownloadStillRestoresAtTheNextLaunch()
    {
        using var game = LinkedAndLoggedOut("Google", dia: 44);
        game.Backend.Answer(Player.ObjectStore, 500);
        game.Follow("Login/Google");
        game.SeeText("Common_Fail_Data_Load");
        game.Follow("Cancel");
        Assert.True(game.Host.IsQuitRequested);

        // No login is pressed from here on. The launch itself has to take up the pending restore,
        // first against the failing store and then against the working one.
        game.Relaunch();
        game.SeeText("Common_Fail_Data_Load");
        game.Backend.BringBack();
        game.Relaunch();
        game.ReachLobby();

        Assert.Equal(44, Player.Dia);
    }

    /// <summary>
    /// Origin is the account that already holds the Google identity, with 500 Dia; Current is the
    /// guest with 7. Either way the player ends up signed in with Google.
    /// </summary>
    [Theory]
    [InlineData("Origin", 500)]
    [InlineData("Current", 7)]
    public void ADuplicateLinkKeepsTheAccountThatThePlayerPicks(string pick, int dia)
    {
        using var game = AtDuplicateChoice();
        // Nothing is picked yet, so the choice cannot be confirmed.
        Assert.False(game.CanClick("Body/Link"));
        Assert.DoesNotContain(game.VisibleTexts(), text => text.Contains("(-)"));

        game.Follow(pick, "Body/Link");
        // A fixed time, because the game is already in LobbyScene: waiting for that scene would
        // end at once.
        game.Run(5f);

        Assert.Equal(("LobbyScene", dia, AuthPlatformType.Google), (Scenes.CurrentName, Player.Dia, Package.AuthPlatformType));
        Assert.False(LoadingManager.Current.IsBlockScreen);
    }

    [Fact]
    public void AnAccountWithoutABackupIsOfferedWithoutADate()
    {
        using var game = new GameDriver();
        game.GetReady();

        // DateTime.MinValue stands for "no backup", which the popup shows as (-) in place of a
        // date.
        UIManager.Instance.OpenPopup<UI_DuplicateAccountPopup>()!.Show(DateTime.MinValue, new());
        game.Run(0.5f);
        // The text is looked for after Escape, so the test also fails if that key has closed the
        // popup by then.
        game.Press(Key.Escape);

        Assert.Contains(game.VisibleTexts(), text => text.EndsWith("\n(-)"));
    }

    [Fact]
    public void ASwitchWhoseDownloadFailsDeletesAndUploadsNothingUntilItSucceeds()
    {
        using var game = AtDuplicateChoice();
        game.Backend.Answer(Player.ObjectStore, 502);
        var (saves, uploads) = (Player.Saves(), game.Uploads());

        game.Follow("Origin", "Body/Link");
        game.SeeText("Common_Fail_Data_Load");
        game.Follow("UI_ConfirmPopup/Cancel");
        game.RunUntil(() => Scenes.CurrentName == "TitleScene");
        game.SeeText("Common_Fail_Data_Load");

        // The guest's files must be untouched although the login has already moved to the other
        // account.
        Assert.Equal((saves, uploads), (Player.Saves(), game.Uploads()));
        game.Backend.BringBack();
        game.Follow("Confirm");
        game.RunUntil(() => Scenes.CurrentName == "LobbyScene");
        Assert.Equal(500, Player.Dia);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASwitchCutShortAfterItsLoginStillEndsWithTheOtherAccountsProgress(bool quits)
    {
        using var game = AtDuplicateChoice();
        var guest = Package.AccountId;
        // The login succeeds, but the unknown platform type in this list raises right after it,
        // before the other account's progress has arrived.
        game.Backend.Answer("/api/v1/auth/platforms", 200, """{"resultCode": 0, "result": [{"platformType": "?"}]}""");

        game.Follow("Origin", "Body/Link");
        if (quits)
        {
            // Stops as soon as the account changes, the moment when the new login still sits
            // beside the guest's progress.
            game.RunUntil(() => Package.AccountId != guest);
            Assert.False(GameDataManager.Instance.IsFirst);
            game.Backend.BringBack();
            game.Relaunch();
        }
        else
        {
            game.ExpectError("Unknown PlatformType");
            game.SeeText("Common_Fail_Data_Load");
            game.Backend.BringBack();
            game.Follow("Confirm");
        }

        game.ReachLobby();
        Assert.Equal(500, Player.Dia);
    }

    [Fact]
    public void ARefusedSwitchLeavesTheNextLaunchWithTheDevicesProgress()
    {
        using var game = AtDuplicateChoice();
        // Backs up 7 Dia and then earns 1, so the three possible sources differ: 8 is the device,
        // 7 the guest's backup, 500 the other account.
        game.Await(UserDataManager.UploadCloudDatas());
        Player.Earn(1);
        game.Backend.Answer("/custom-token", 503);

        game.Follow("Origin", "Body/Link");
        game.SeeText("Common_LinkAccount_Failed");
        game.Relaunch();
        game.ReachLobby();

        Assert.Equal(8, Player.Dia);
    }

    [Fact]
    public void ASignInThatRaisesEndsInAToastAndCanBeFollowedByAnother()
    {
        // A blank client id makes the Google sign-in raise instead of returning a refusal; Apple
        // is unaffected.
        using var game = new GameDriver(null, ("GoogleSigninSetting.yaml", "_webClientId: ' '"));
        game.BecomeVeteran(dia: 3);
        game.ExpectError("WebClientId");

        game.Follow("Settings", "Account", "LinkGoogle", "Agree");
        game.SeeText("Common_LinkAccount_Failed");
        // Linking Apple straight after the failure shows that the popup still takes input. The
        // Google login then raises a second time, now from the login panel.
        game.Follow("LinkApple", "Logout", "Cancel", "Login/Google");
        game.SeeText("Common_Fail_Retry");
        game.Follow("Login/Apple");
        game.RunUntil(() => Scenes.CurrentName == "LobbyScene");

        Assert.Equal(3, Player.Dia);
    }

    [Fact]
    public void ARefusedDeletionKeepsTheProgressAndAnAcceptedOneEndsAtTheLoginPanel()
    {
        using var game = Player.Veteran(dia: 9);
        game.Follow("Settings", "Account", "LinkGoogle", "Agree");
        game.RunUntil(() => game.CanClick("Delete"));
        var saves = Player.Saves();
        // The HTTP status is 200, so the refusal has to be read from resultCode in the body.
        game.Backend.Answer("/api/v1/auth/account", 200, """{"resultCode": 1}""");

        game.Follow("Delete", "Cancel");
        game.SeeText("Common_Fail_Retry");
        Assert.Equal(saves, Player.Saves());

        game.Backend.BringBack();
        // Cancel is the button that carries out the deletion. Logging in with the same Google
        // identity then starts from 0 Dia, not 9, because the old account is gone.
        game.Follow("Delete", "Cancel", "Login/Google");
        game.RunUntil(() => Scenes.CurrentName == "LobbyScene");
        Assert.Equal(0, Player.Dia);
    }

    [Theory]
    [InlineData("Delete")]
    [InlineData("Logout")]
    public void TheCrossFadeToTheTitleAfterLeavingAnAccountShowsOneLoadingLabelAtATime(string leave)
    {
        using var game = Player.Veteran(dia: 9);
        game.Follow("Settings", "Account", "LinkGoogle", "Agree");
        game.RunUntil(() => game.CanClick(leave));
        var loading = LocalizationManager.Instance.GetLocalization("Common_Loading");
        var most = 0;

        game.Follow(leave, "Cancel");
        game.RunUntil(() =>
        {
            // Sampled while the fade runs, keeping the highest count. Matching by prefix also
            // counts a label that has more text after the word.
            most = Math.Max(most, game.VisibleTexts().Count(text => text.StartsWith(loading, StringComparison.OrdinalIgnoreCase)));
            return game.CanClick("Login/Google");
        });

        // Two would mean that both scenes' labels overlapped, and zero that none was seen at all.
        Assert.Equal(1, most);
    }

    [Fact]
    public void APopupJustLinkedLooksAsItDoesWhenOpenedAgain()
    {
        using var game = Player.Veteran(dia: 9);
        game.Follow("Settings", "Account", "LinkGoogle", "Agree");
        game.RunUntil(() => game.CanClick("Delete"));
        game.Run(1);
        var linked = Look();

        game.Follow("UI_PlatformLinkPopup/Close", "Account");
        game.RunUntil(() => game.CanClick("Delete"));
        game.Run(1);

        Assert.Equal(linked, Look());
        // Checking one look is enough, since the line above proved both equal.
        Assert.DoesNotContain(LocalizationManager.Instance.GetLocalization("Account_Link_Des"), linked.Texts);

        (Rect Logout, Rect Delete, string Texts) Look() =>
            (game.FindUi("Logout")!.Rect().WorldBounds, game.FindUi("Delete")!.Rect().WorldBounds, string.Join('|', game.VisibleTexts()));
    }

    [Fact]
    public void ASaveByHandIsWhatALoadByHandBringsBack()
    {
        using var game = Player.Veteran(dia: 10);
        // Nothing has been saved by hand yet, so the first load finds no data.
        game.Follow("Ride", "UI_LobbyScene/Settings", "Cloud", "Load", "Confirm");
        game.SeeText("Common_No_Data");
        game.Follow("Save", "Confirm");
        game.SeeText("Common_Save_Success");
        Player.Earn(5);

        // The download succeeds but its content is unusable. The device must keep 10 + 5 = 15 Dia,
        // while the later good load goes back to the saved 10.
        game.Backend.Answer(Player.ObjectStore, 200, "not an archive");
        game.Follow("Load", "Confirm");
        game.SeeText("Common_Fail_Retry");
        Assert.Equal(15, Player.Dia);

        game.Backend.BringBack();
        game.Follow("Load", "Confirm");
        game.ReachLobby();
        Assert.Equal(10, Player.Dia);
        // The toast is left out because its message may still be showing when the lobby is
        // reached.
        Assert.False(UIManager.Instance.IsOpenPopup(except: UIManager.Instance.GetPopup<ToastMassage>()));
        Assert.False(LoadingManager.Current.IsBlockScreen);
    }

    /// <summary>
    /// Returns a running game that the caller must dispose.
    /// </summary>
    private static GameDriver LinkedAndLoggedOut(string platform, int dia)
    {
        var game = Player.Veteran(dia);
        game.Follow("Settings", "Account", $"Link{platform}", "Agree", "Logout", "Cancel");
        game.RunUntil(() => game.CanClick("Login/Guest"));
        // With no save left on the device, any Dia seen after a later login must have come from
        // the backup.
        Assert.Empty(Player.Saves());
        return game;
    }

    /// <summary>A guest with 7 Dia has just tried to link the Google identity of an account with 500.</summary>
    private static GameDriver AtDuplicateChoice()
    {
        // This account must be linked first: it is what makes the guest's attempt on the same
        // Google identity a duplicate.
        var game = LinkedAndLoggedOut("Google", dia: 500);
        game.Follow("Login/Guest");
        game.RunUntil(() => UserDataManager.IsInit && Scenes.CurrentName == "LobbyScene");
        game.BecomeVeteran(dia: 7);
        game.Follow("Settings", "Account", "LinkGoogle");
        // Origin becomes clickable only once the choice is on screen, so callers can pick at once.
        game.RunUntil(() => game.CanClick("Origin"));
        return game;
    }
}
