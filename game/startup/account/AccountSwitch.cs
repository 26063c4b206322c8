namespace Rimfall.Startup;

/// <summary>
/// Notes on disk whose progress the device holds while it logs in to another account. However the switch ends, even with
/// the game closed, the old progress is then never taken for the new account's and uploaded over its backup.
/// </summary>
internal static class AccountSwitch
{
    private const string OldAccountKey = "Rimfall_Switching_From";

    public static void Begin()
    {
        Preferences.SetString(OldAccountKey, TarvexPackageManager.Instance.AccountId);
        Preferences.Flush();
    }

    /// <summary>
    /// If the account has changed, the next start counts as the device's first, which fetches the backup, and this answers
    /// true until <see cref="Finish"/>: the progress on disk is then the old account's, and must never be offered as this one's.
    /// </summary>
    public static bool Settle()
    {
        if (!Preferences.Has(OldAccountKey))
        {
            return false;
        }

        if (Preferences.GetString(OldAccountKey) != TarvexPackageManager.Instance.AccountId)
        {
            GameDataManager.Instance.DeletePlayerPrefs();
            return true;
        }

        Finish();
        return false;
    }

    /// <summary>The new account's progress has been loaded.</summary>
    public static void Finish()
    {
        Preferences.Delete(OldAccountKey);
        Preferences.Flush();
    }
}
