/*
 * Keeps the answers as one JSON array under a single preference key. Save replaces the whole
 * array, so a caller that adds an answer has to pass the earlier ones from FindAll with it. Save
 * and ClearAll flush the preferences before they log.
 */
using Newtonsoft.Json;

namespace Tarvex.Policies.UserAgreement.TarvexConsent;

/// <summary>Keeps the agreement in the preferences. An unreadable value raises; it is not repaired.</summary>
public sealed class TarvexConsentStateStorage
{
    public const string TarvexConsentStateStorageKey = "TARVEX_USER_AGREEMENT:STATE";

    public bool Exists() => Preferences.Has(TarvexConsentStateStorageKey);

    public void Save(TarvexConsentState[] states)
    {
        var json = JsonConvert.SerializeObject(states);
        Preferences.SetString(TarvexConsentStateStorageKey, json);
        Preferences.Flush();
        UserAgreementVexLog.Verbose("Saved. " + json);
    }

    public TarvexConsentState[] FindAll()
    {
        var json = Preferences.GetString(TarvexConsentStateStorageKey);
        if (string.IsNullOrWhiteSpace(json))
        {
            return [];
        }

        UserAgreementVexLog.Verbose("Found. " + json);
        // The JSON text "null" deserializes to null and becomes an empty array here, so a caller
        // gets an array whenever this returns.
        return JsonConvert.DeserializeObject<TarvexConsentState[]>(json) ?? [];
    }

    public void ClearAll()
    {
        if (!Exists())
        {
            UserAgreementVexLog.Verbose("No state to clear.");
            return;
        }

        Preferences.Delete(TarvexConsentStateStorageKey);
        Preferences.Flush();
        UserAgreementVexLog.Verbose("Cleared all.");
    }
}
