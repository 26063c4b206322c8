using System.Globalization;
using Tarvex.Scripting.CloudStorage.Firebase;

namespace Rimfall.Startup;

/// <summary>What the dialog about save files that could not be read says, by what the backup's store answered.</summary>
public static class UnreadableSaveTexts
{
    public const string TitleKey = "Save_Damaged_Title";
    public const string GoOnKey = "Save_Damaged_GoOn";
    public const string RetryKey = "Save_Damaged_Retry";
    public const string BlockedTitleKey = "Save_Blocked_Title";
    public const string QuitKey = "Save_Blocked_Quit";

    public const string RecoveredTitleKey = "Save_Recovered_Title";
    public const string SettingsBlockedTitleKey = "Settings_Blocked_Title";
    public const string LoginBlockedTitleKey = "Login_Blocked_Title";

    /// <summary>What came back of a save file cut short, once it is loaded; what came after the cut is lost.</summary>
    public static string Recovered(string storage, Func<string, SaveFileCopy>? copyOf = null)
    {
        var localization = LocalizationManager.Instance;
        var what = localization.GetLocalization("Save_Part_" + storage);
        var copy = Copies([storage], copyOf ?? UserDataManager.GetSaveCopy);
        if (storage != UserDataManager.STR_RESOURCEDATA)
        {
            return string.Join('\n', [localization.GetLocalization("Save_Recovered", what), .. copy]);
        }

        var others = UserDataManager.ItemDatas.Count(item => item.itemId is not ((int)ItemKind.Gold or (int)ItemKind.Dia));
        return string.Join('\n', [
            localization.GetLocalization("Save_Recovered_Items", what,
                Util.FormatAmount((int)ItemKind.Gold, UserDataManager.GetItemCount(ItemKind.Gold)),
                Util.FormatAmount((int)ItemKind.Dia, UserDataManager.GetItemCount(ItemKind.Dia)), others),
            .. copy]);
    }

    /// <summary>What stands in the way of a save file that can be neither used nor moved aside, and where, for the player to mend.</summary>
    public static string Blocked(string storage, SaveFileProblem problem) => LocalizationManager.Instance.GetLocalization(
        problem == SaveFileProblem.NotAFile ? "Save_Blocked_NotAFile" : "Save_Blocked_NoPermission", storage, DataFolder.File(storage));

    /// <summary>What keeps the settings file at that path from being written, and what to do.</summary>
    public static string SettingsBlocked(string path) => LocalizationManager.Instance.GetLocalization(
        StrayEntry.IsStray(path) ? "Settings_Blocked_NotAFile" : "Settings_Blocked_NoPermission", path);

    /// <summary>What keeps the file that holds the login at that path from being written, and what to do.</summary>
    public static string LoginBlocked(string path) => LocalizationManager.Instance.GetLocalization(
        StrayEntry.IsStray(path) ? "Login_Blocked_NotAFile" : "Login_Blocked_NoPermission", path);

    /// <summary>
    /// The storages are named as the player knows them; the backup's time is in UTC. After a restore, those still unreadable
    /// are ones that the backup does not hold. Where one of them could not even be opened, each is named as it was kept aside,
    /// with why, below the folder where it was kept. Only a copy that was written is said to be kept.
    /// </summary>
    public static string Message(
        IReadOnlyCollection<string> storages, FirebaseStorageResponseCode status, DateTime backupTime, bool isRestored = false,
        Func<string, SaveFileProblem>? problemOf = null, Func<string, SaveFileCopy>? copyOf = null)
    {
        problemOf ??= UserDataManager.GetSaveProblem;
        copyOf ??= UserDataManager.GetSaveCopy;
        var localization = LocalizationManager.Instance;
        var what = string.Join(
            localization.GetLocalization("Save_List_Separator"), storages.Select(name => localization.GetLocalization("Save_Part_" + name)));
        var kind = storages.All(name => problemOf(name) == SaveFileProblem.Damaged) ? "Save_Damaged_" : "Save_MovedAside_";
        var way = status switch
        {
            FirebaseStorageResponseCode.OK => localization.GetLocalization(
                kind + "Backup", what, UI_DuplicateAccountPopup.FormatTime(backupTime)),
            FirebaseStorageResponseCode.NotFound when isRestored => localization.GetLocalization(kind + "NotBackedUp", what),
            FirebaseStorageResponseCode.NotFound => localization.GetLocalization(kind + "NoBackup", what),
            _ => localization.GetLocalization(kind + "Offline", what),
        };
        if (kind == "Save_Damaged_")
        {
            return string.Join('\n', [way, .. Copies(storages, copyOf)]);
        }

        // Those moved aside are named in the list of what was kept; a damaged one is in it only once its copy is written.
        bool IsListed(string name) => problemOf(name) != SaveFileProblem.Damaged || copyOf(name) == SaveFileCopy.Kept;
        var files = storages.Where(IsListed)
            .Select(name => localization.GetLocalization(kind + problemOf(name), name + StorageSlot.SetAsideExtension));
        return string.Join('\n', [
            localization.GetLocalization(kind + "Folder", DataFolder.Path),
            string.Join(localization.GetLocalization("Save_List_Separator"), files), way,
            .. Copies(storages.Where(name => !IsListed(name)), copyOf)]);
    }

    /// <summary>
    /// The lines that say which of the files were kept aside and which could not be, and what was set aside that held no
    /// progress; none for an empty file.
    /// </summary>
    private static IEnumerable<string> Copies(IEnumerable<string> storages, Func<string, SaveFileCopy> copyOf)
    {
        var localization = LocalizationManager.Instance;
        var separator = localization.GetLocalization("Save_List_Separator");
        var kept = storages.Where(name => copyOf(name) == SaveFileCopy.Kept).Select(name => name + StorageSlot.SetAsideExtension).ToList();
        var lost = storages.Where(name => copyOf(name) == SaveFileCopy.NotKept).ToList();
        if (kept.Count > 0)
        {
            yield return localization.GetLocalization("Save_Copy_Kept", string.Join(separator, kept));
        }

        if (lost.Count > 0)
        {
            yield return localization.GetLocalization("Save_Copy_NotKept", string.Join(separator, lost));
        }

        // What stood in a file's place but held no progress is named as what it was.
        foreach (var name in storages)
        {
            if (copyOf(name) is SaveFileCopy.Pipe or SaveFileCopy.LinkToNowhere or SaveFileCopy.Device or SaveFileCopy.Other)
            {
                yield return localization.GetLocalization("Save_Stray_" + copyOf(name), name, name + StorageSlot.SetAsideExtension);
            }
        }
    }

    /// <summary>Restoring, going on where there is nothing to restore, or asking the store again.</summary>
    public static string ConfirmKey(FirebaseStorageResponseCode status) => status switch
    {
        FirebaseStorageResponseCode.OK => "Save_Damaged_Restore",
        FirebaseStorageResponseCode.NotFound => GoOnKey,
        _ => RetryKey,
    };
}
