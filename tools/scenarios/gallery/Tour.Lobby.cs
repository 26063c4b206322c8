/*
 * Walks through the lobby, the map, the garage, the shop and the settings, and makes a named stop
 * at each screen worth seeing. Some screens are reached by taps as a player would, others are
 * opened directly with made-up arguments, above all the messages about damaged saves, which need
 * no damaged file. Walks that tap through menus close everything at the end, so that the next can
 * start from the lobby. They share the player's progress: cleared stages, added parts and gold
 * carry over from one walk to the next, so their order matters.
 */
using Rimfall.Foundation;
using Rimfall.Kinds;
using Rimfall.Progress;
using Rimfall.Startup;
using Rimfall.Tables;
using Rimfall.UI.Lobby;
using Tarvex.Scripting.CloudStorage.Firebase;

namespace Rimfall.Playtest;

// Everything between runs.
public sealed partial class Tour
{
    private const int EpicBike = 1004;
    private const int Mira = 12;
    /// <summary>
    /// Handed out before the level-up is tapped, so that gold is there to pay with.
    /// </summary>
    private const int LevelUpGold = 5000;

    /// <summary>The system's number for a full disk.</summary>
    private const int NoSpace = 28;

    /// <summary>What the store's status is when it could not be reached.</summary>
    private const FirebaseStorageResponseCode NoAnswer = 0;

    private void SeeLobby()
    {
        // Comes first, so that neither a story nor an open popup covers the plain lobby.
        SettleInLobby();
        Stop("lobby");
        Visit<UI_UnlockPopup>("unlock", popup => popup.Show(), after: 2.1f);
        Visit<UI_GetCharacterPopup>("new-rider", popup => popup.Show(CharacterType.Jackie), after: 2.5f);
        Visit<UI_StageSelectPopup>("stage-list", popup => popup.Show());
    }

    /// <summary>Past the story that the lobby may open with.</summary>
    private void SettleInLobby()
    {
        // The story is not there on every visit, so it is skipped only when its button takes
        // clicks.
        if (game.CanClick("Story/Skip"))
        {
            Tap("Story/Skip");
        }

        CloseAll();
    }

    private void SeeMap()
    {
        Tap("Lobby/Ride");
        Stop("map");
        Tap("Body/Endless");
        Stop("endless");
        // Back to the lobby, where the next path begins.
        CloseAll();
        Tap("Lobby/Ride", "Stage6");
        Stop("stage");
        // The panel of the first stage is closed before the next node is tapped on the same map.
        Tap("Panel/Close", "Stage15");
        Stop("stage-race");
        CloseAll();
    }

    /// <summary>Once cleared, a race still shows its prizes, and a stunt trial what it pays, for they have no sub-missions.</summary>
    private void SeeClearedEvents()
    {
        Tap("Lobby/Ride");
        // The map has to be open before this search: Single throws unless exactly one is found.
        var movement = Scenes.FindAll<UI_MapMovement>().Single();
        foreach (var (stage, name) in new[] { (15, "stage-race-cleared"), (16, "stage-stunts-cleared") })
        {
            // Changes the player's progress, so both stages count as cleared for whatever follows.
            // A walk that wants to show stage 15 uncleared has to run before this one.
            UserDataManager.ClearStage(stage);
            // The return value is dropped, and the popup below relies on both stages having a map
            // entry.
            TableDataManager.Instance.TryGetMapDataByStage(stage, out var map);
            Open<UI_MapInfoPopup>().Show(map!, movement);
            Stop(name);
        }

        CloseAll();
    }

    private void SeeBikes()
    {
        Tap("Menu/Garage");
        Stop("bikes");
        // Draws the bike by its id in the popup that the tap opened, without paging to it.
        UIManager.Instance.GetPopup<UI_LobbyRepairShopPopup_2>()!.DrawBike(EpicBike);
        Stop("bike-for-sale");
        CloseAll();
    }

    private void SeeRiders()
    {
        Tap("Menu/Riders");
        Stop("riders");
        // Picks the slot by its id, so the order of the riders in the list does not matter. First
        // throws if no active slot has it.
        game.Click(Scenes.FindAll<UI_CharacterSlot>().First(slot => slot.Owner.Active && slot.Id == Mira));
        Stop("rider-for-hire");
        CloseAll();
    }

    private void SeeGarage()
    {
        // Opened directly, because the Garage button of the menu leads to the bike selection
        // instead.
        Open<UI_LobbyRepairShopPopup>().Show();
        Stop("garage");
        Tap("QuickLevelUp");
        Stop("level-up");
        // The level-up window is closed first, then the merge screen is opened from the garage
        // beneath it.
        Tap("Window/Close", "Body/Merge");
        Stop("merge");
        CloseAll();
    }

    private void SeeParts()
    {
        // The part joins the player's own, and the returned object feeds both popups. ElementAt
        // takes the third id and throws if there are fewer.
        var part = UserDataManager.AddParts(
            new PartsData { id = PartIds().ElementAt(2), partsType = PartsType.Frame, grade = ItemGrade.Epic, level = 12, upgrade = 1 });
        Visit<UI_PartsInfomationPopup>("part", popup => popup.Show(part, inventory: true));
        Visit<UI_PartsResetPopup>("part-reset", popup => popup.Show(part));
    }

    /// <summary>A bike's level bought on a full disk.</summary>
    private void SeeSaveFailure()
    {
        // Serves both as the exception's message and as the text of the tolerated error, so the
        // two cannot drift apart.
        const string fullDisk = "No space left on device";
        UserDataManager.AddResources((int)ItemKind.Gold, LevelUpGold);
        // Saved while writing still works, so that the purchase below is what meets the full disk.
        UserDataManager.SaveResources();
        Tap("Menu/Garage");
        game.TolerateErrors(fullDisk);
        WhileSavesFail(_ => new IOException(fullDisk, NoSpace), () =>
        {
            Tap("LevelUp");
            // The stop stands inside the action, so the screen is seen while saves are still
            // failing.
            Stop("save-failed");
        });
        CloseAll();

        // And a file that the game may not write, which is named; met by a save that changes nothing the tour goes on with.
        const string refused = "is denied";
        UserDataManager.SaveResources();
        game.TolerateErrors(refused);
        // The message takes in the path of the file being replaced, which varies; only its fixed
        // ending is therefore registered as tolerated.
        WhileSavesFail(path => new UnauthorizedAccessException($"Access to the path '{path}' {refused}."), () =>
        {
            UserDataManager.SaveResources();
            Stop("save-refused");
        });
        CloseAll();

        // An action that breaks off half-way, once saving works again.
        UserDataManager.SaveResources();
        // Only this exception type is swallowed, so that the walk gets to the stop below; any
        // other still ends it.
        try
        {
            UserDataManager.Commit(() => throw new InvalidOperationException("Broken off"));
        }
        catch (InvalidOperationException)
        {
        }

        Stop("action-failed");
        CloseAll();
    }

    /// <summary>The files stay writable for whatever comes after, though the stop asked for ends the walk at once.</summary>
    private static void WhileSavesFail(Func<string, Exception> fault, Action action)
    {
        // The hook is static and so hits every replacement made through it, with a fresh exception
        // for each path. It is reset to null, not to its former value, so these calls must not be
        // nested: the end of an inner one would also lift the outer fault.
        AtomicFile.Replacing = path => throw fault(path);
        try
        {
            action();
        }
        finally
        {
            AtomicFile.Replacing = null;
        }
    }

    private void SeeShop()
    {
        Tap("Menu/Shop");
        Stop("shop");
        Tap("Product/Buy");
        Stop("purchase");
        CloseAll();
        Open<UI_PartsGachaPopup>().Show();
        Stop("draw");
        Tap("DrawTen");
        Stop("rewards", after: 3);
        CloseAll();
    }

    /// <summary>
    /// Holds the names of the stops that the settings walk makes, in the order it makes them.
    /// Several names are put together in loops there, so a case added to a loop needs its full name
    /// here too: "pipe" becomes "unreadable-save-pipe".
    /// </summary>
    private static readonly string[] SettingsStops =
    [
        "settings", "toast", "language", "account", "cloud", "two-saves", "two-saves-device", "unreadable-save", "unreadable-save-alone",
        "unreadable-save-offline", "unreadable-save-empty", "unreadable-save-copy-lost", "unreadable-save-pipe",
        "unreadable-save-link-to-nowhere", "unreadable-save-device", "unreadable-save-folder",
        "unreadable-save-no-permission", "blocked-save-file", "blocked-save-folder", $"recovered-{UserDataManager.STR_RESOURCEDATA}",
        $"recovered-{UserDataManager.STR_PARTSDATA}", "unreadable-save-not-backed-up",
    ];

    private void SeeSettings()
    {
        // The toast comes from a button inside the settings window, so both stops share one block
        // and are left out together.
        if (!Passes("settings", "toast"))
        {
            Tap("Settings");
            Stop("settings");
            Tap("Player/Copy");
            Stop("toast", after: 0);
            CloseAll();
        }

        Visit<UI_LanguagePopup>("language", popup => popup.Show());
        Visit<UI_PlatformLinkPopup>("account", popup => popup.Show(false));
        Visit<UI_LoadSavePopup>("cloud", popup => popup.Show());
        Visit<UI_DuplicateAccountPopup>("two-saves", popup => popup.Show(Clock.UtcNow, new()));
        Visit<UI_DuplicateAccountPopup>("two-saves-device", popup => popup.ShowSaves(Clock.UtcNow, new()));
        // Two names let the message speak of several files; the slice [..1] below keeps the first
        // for the cases with a single file.
        string[] unreadable = [UserDataManager.STR_RESOURCEDATA, UserDataManager.STR_CHARACTERDATA];
        Visit<UI_ConfirmPopup>("unreadable-save", popup => popup.ShowText(
            UnreadableSaveTexts.TitleKey, UnreadableSaveTexts.Message(unreadable, FirebaseStorageResponseCode.OK, Clock.UtcNow, copyOf: Kept),
            UnreadableSaveTexts.ConfirmKey(FirebaseStorageResponseCode.OK), UnreadableSaveTexts.GoOnKey));
        // With nothing found in the cloud, null is passed in place of the go-on key, unlike the
        // cases before and after it.
        Visit<UI_ConfirmPopup>("unreadable-save-alone", popup => popup.ShowText(
            UnreadableSaveTexts.TitleKey, UnreadableSaveTexts.Message(unreadable[..1], FirebaseStorageResponseCode.NotFound, Clock.UtcNow, copyOf: Kept),
            UnreadableSaveTexts.ConfirmKey(FirebaseStorageResponseCode.NotFound), null));
        Visit<UI_ConfirmPopup>("unreadable-save-offline", popup => popup.ShowText(
            UnreadableSaveTexts.TitleKey, UnreadableSaveTexts.Message(unreadable, NoAnswer, Clock.UtcNow, copyOf: Kept),
            UnreadableSaveTexts.ConfirmKey(NoAnswer), UnreadableSaveTexts.GoOnKey));
        foreach (var (name, copy) in new[] { ("empty", SaveFileCopy.Empty), ("copy-lost", SaveFileCopy.NotKept) })
        {
            // The lambda's own name parameter hides the loop's: inside it is the save's name,
            // outside the stop's suffix. The first save gets the case under test and the second
            // counts as kept, so one message has to cover a mixed outcome.
            Visit<UI_ConfirmPopup>($"unreadable-save-{name}", popup => popup.ShowText(
                UnreadableSaveTexts.TitleKey,
                UnreadableSaveTexts.Message(unreadable, FirebaseStorageResponseCode.OK, Clock.UtcNow, copyOf: name =>
                    name == UserDataManager.STR_RESOURCEDATA ? copy : SaveFileCopy.Kept),
                UnreadableSaveTexts.ConfirmKey(FirebaseStorageResponseCode.OK), UnreadableSaveTexts.GoOnKey));
        }

        // What stood in the place of one save file, as a start finds it alone.
        foreach (var (name, copy) in new[]
                 {
                     ("pipe", SaveFileCopy.Pipe), ("link-to-nowhere", SaveFileCopy.LinkToNowhere), ("device", SaveFileCopy.Device),
                 })
        {
            // Only one save is passed, so the copy's state is returned whatever the name.
            Visit<UI_ConfirmPopup>($"unreadable-save-{name}", popup => popup.ShowText(
                UnreadableSaveTexts.TitleKey,
                UnreadableSaveTexts.Message(unreadable[..1], FirebaseStorageResponseCode.OK, Clock.UtcNow, copyOf: _ => copy),
                UnreadableSaveTexts.ConfirmKey(FirebaseStorageResponseCode.OK), UnreadableSaveTexts.GoOnKey));
        }

        foreach (var (name, problem, status) in new[]
                 {
                     ("folder", SaveFileProblem.NotAFile, FirebaseStorageResponseCode.OK),
                     ("no-permission", SaveFileProblem.NoPermission, FirebaseStorageResponseCode.NotFound),
                 })
        {
            // The status decides the last key: "folder" comes with OK and gets the go-on key,
            // "no-permission" comes with NotFound and gets null. The problem applies to the first
            // save only; the second is reported as damaged.
            Visit<UI_ConfirmPopup>($"unreadable-save-{name}", popup => popup.ShowText(
                UnreadableSaveTexts.TitleKey,
                UnreadableSaveTexts.Message(unreadable, status, Clock.UtcNow, problemOf: name =>
                    name == UserDataManager.STR_RESOURCEDATA ? problem : SaveFileProblem.Damaged, copyOf: Kept),
                UnreadableSaveTexts.ConfirmKey(status), status == FirebaseStorageResponseCode.OK ? UnreadableSaveTexts.GoOnKey : null));
        }

        foreach (var (name, problem) in new[] { ("file", SaveFileProblem.NoPermission), ("folder", SaveFileProblem.NotAFile) })
        {
            // Uses the blocked texts, with retry and quit as the two keys in place of confirm and
            // go on.
            Visit<UI_ConfirmPopup>($"blocked-save-{name}", popup => popup.ShowText(
                UnreadableSaveTexts.BlockedTitleKey, UnreadableSaveTexts.Blocked(UserDataManager.STR_PLAYHISTORYDATA, problem),
                UnreadableSaveTexts.RetryKey, UnreadableSaveTexts.QuitKey));
        }

        foreach (var name in new[] { UserDataManager.STR_RESOURCEDATA, UserDataManager.STR_PARTSDATA })
        {
            // The stop's name is built from the same constants as its entry in the list of stops,
            // so a renamed save changes both.
            Visit<UI_ConfirmPopup>($"recovered-{name}", popup => popup.ShowText(
                UnreadableSaveTexts.RecoveredTitleKey, UnreadableSaveTexts.Recovered(name, Kept), UnreadableSaveTexts.GoOnKey, null));
        }

        // The one case here that passes isRestored, with a single save and a status of NotFound.
        Visit<UI_ConfirmPopup>("unreadable-save-not-backed-up", popup => popup.ShowText(
            UnreadableSaveTexts.TitleKey,
            UnreadableSaveTexts.Message(
                [UserDataManager.STR_BIKEDATA], FirebaseStorageResponseCode.NotFound, Clock.UtcNow, isRestored: true, copyOf: Kept),
            UnreadableSaveTexts.ConfirmKey(FirebaseStorageResponseCode.NotFound), null));
    }

    /// <summary>As after a load that kept every unreadable file aside.</summary>
    private static SaveFileCopy Kept(string storage) => SaveFileCopy.Kept;
}
