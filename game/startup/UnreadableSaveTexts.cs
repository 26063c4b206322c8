using Tarvex.Scripting.CloudStorage.Firebase;

namespace Rimfall.Startup;

/// <summary>What the dialog about save files that could not be read says, by what the backup's store answered.</summary>
public static class UnreadableSaveTexts
{
    public const string TitleKey = "Save_Damaged_Title";
    public const string GoOnKey = "Save_Damaged_GoOn";

    /// <summary>
    /// The storages are named as the player knows them; the backup's time is in UTC. After a restore, those still unreadable
    /// are ones that the backup does not hold.
    /// </summary>
    public static string Message(
        IEnumerable<string> storages, FirebaseStorageResponseCode status, DateTime backupTime, bool isRestored = false)
    {
        var localization = LocalizationManager.Instance;
        var what = string.Join(
            localization.GetLocalization("Save_List_Separator"), storages.Select(name => localization.GetLocalization("Save_Part_" + name)));
        return status switch
        {
            FirebaseStorageResponseCode.OK => localization.GetLocalization(
                "Save_Damaged_Backup", what, UI_DuplicateAccountPopup.FormatTime(backupTime)),
            FirebaseStorageResponseCode.NotFound when isRestored => localization.GetLocalization("Save_Damaged_NotBackedUp", what),
            FirebaseStorageResponseCode.NotFound => localization.GetLocalization("Save_Damaged_NoBackup", what),
            _ => localization.GetLocalization("Save_Damaged_Offline", what),
        };
    }

    /// <summary>Restoring, going on where there is nothing to restore, or asking the store again.</summary>
    public static string ConfirmKey(FirebaseStorageResponseCode status) => status switch
    {
        FirebaseStorageResponseCode.OK => "Save_Damaged_Restore",
        FirebaseStorageResponseCode.NotFound => GoOnKey,
        _ => "Save_Damaged_Retry",
    };
}
