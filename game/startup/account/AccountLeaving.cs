namespace Rimfall.Startup;

/// <summary>
/// A note on disk, written before a logout or a deletion touches the account or a file, that the player is leaving the
/// account. A start that finds it finishes what the server allows: a logout always, a deletion once the server has
/// deleted the account. The note stays until the player logs in again from the title's sign-in choice, which each start
/// shows until then.
/// </summary>
internal static class AccountLeaving
{
    private const string LeavingKey = "Rimfall_Leaving";
    private const string Logout = "logout";
    private const string Deletion = "delete";

    public static bool IsLeaving => Preferences.Has(LeavingKey);

    public static bool IsDeleting => Preferences.GetString(LeavingKey) == Deletion;

    public static void BeginLogout() => Begin(Logout);

    public static void BeginDeletion() => Begin(Deletion);

    /// <summary>The account is kept after all, or the player has logged in again.</summary>
    public static void Drop()
    {
        if (IsLeaving)
        {
            Preferences.Delete(LeavingKey);
            Preferences.Flush();
        }
    }

    private static void Begin(string kind)
    {
        Preferences.SetString(LeavingKey, kind);
        Preferences.Flush();
    }
}
