using Rimfall.Foundation;
using Rimfall.Startup;

namespace Rimfall.Tests.Startup;

/// <summary>The settings file locked against every change, or a locked folder in its place.</summary>
public sealed class LockedSettingsTests
{
    private const int Dia = 40;

    private static string Message => UIManager.Instance.GetPopup<UI_ConfirmPopup>()!.Message;

    /// <summary>
    /// The player is told once a run what stands in the way and where, and plays on as the same linked account with the same
    /// progress, asked nothing. A locked folder once made a new guest of every start, without a word; and once it is
    /// mended, the start that finds the settings lost keeps the account too.
    /// </summary>
    [LockableFilesTheory]
    [InlineData("folder", "In place of the settings file there is a folder that the game may not move")]
    [InlineData("file", "The game is not allowed to replace its settings file")]
    public void LockedSettingsAreToldOnceAStartAndTheAccountIsKept(string what, string told)
    {
        using var game = Player.Veteran(Dia);
        game.Follow("Settings", "Account", "LinkGoogle", "Agree");
        game.RunUntil(() => game.CanClick("Delete"));
        var account = TarvexPackageManager.Instance.AccountId;
        var path = DataFolder.File("preferences.json");

        // A locked file is read, and only its first refused write is logged; a folder is already logged as one.
        game.TolerateErrors("preferences.json could not be written");
        StartTwiceLocked(game, path, isFolder: what == "folder", UnreadableSaveTexts.SettingsBlockedTitleKey, told, inLobby: () =>
        {
            Assert.False(game.CanClick("Origin"));
            Assert.Equal((account, Dia), (TarvexPackageManager.Instance.AccountId, Player.Dia));
        }, atNotice: () => Assert.False(game.CanClick("UI_ConfirmPopup/Cancel")));

        // Mended, the settings are written again and nothing is told.
        game.Relaunch();
        game.ReachLobby();
        game.Run(1);
        Assert.False(game.Shows(UnreadableSaveTexts.SettingsBlockedTitleKey));
        Assert.Equal(account, TarvexPackageManager.Instance.AccountId);
    }

    /// <summary>
    /// A locked folder in place of the file that keeps the login: the login is lost at every quit, and each start came back as a
    /// new guest without a word. The player is told once a start, and plays on with the device's progress.
    /// </summary>
    [LockableFilesFact]
    public void ALockedFolderInPlaceOfTheLoginIsToldOnceAStart()
    {
        using var game = Player.Veteran(Dia);
        var path = DataFolder.File("protected.bin");
        game.TolerateErrors("protected.bin could not be written");
        StartTwiceLocked(game, path, isFolder: true, UnreadableSaveTexts.LoginBlockedTitleKey,
            "In place of the file that keeps your login there is a folder", inLobby: () => Assert.Equal(Dia, Player.Dia));

        Directory.Delete(path);
        game.Relaunch();
        game.ReachLobby();
        game.Run(1);
        Assert.False(game.Shows(UnreadableSaveTexts.LoginBlockedTitleKey));
    }

    /// <summary>
    /// Locks the file, or a folder in its place, and starts twice: each start tells the player once, with the path, and then
    /// plays on in the lobby, where <paramref name="inLobby"/> checks what was kept; <paramref name="atNotice"/> looks at the notice. The lock is lifted however it ends.
    /// </summary>
    private static void StartTwiceLocked(
        GameDriver game, string path, bool isFolder, string titleKey, string told, Action inLobby, Action? atNotice = null)
    {
        try
        {
            game.Relaunch(() =>
            {
                if (isFolder)
                {
                    File.Delete(path);
                    Directory.CreateDirectory(path);
                }

                Locks.Set(path, isLocked: true);
            });
            foreach (var start in new[] { 1, 2 })
            {
                if (start > 1)
                {
                    game.Relaunch();
                }

                game.SeeText(titleKey);
                Assert.StartsWith(told, Message);
                Assert.EndsWith("\n" + path, Message);
                atNotice?.Invoke();
                game.Follow("UI_ConfirmPopup/Confirm");
                game.ReachLobby();
                game.Run(1);

                Assert.False(game.Shows(titleKey));
                inLobby();
            }
        }
        finally
        {
            Locks.Set(path, isLocked: false);
        }
    }
}
