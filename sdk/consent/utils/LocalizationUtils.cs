/*
 * Decides by a case-insensitive look-up in a fixed set, so "de" and "DE" both count, while an
 * empty code, as given for an unknown region, does not.
 */
using System.Collections.Frozen;

namespace Tarvex.Policies.UserAgreement.Utils;

/// <summary>Where the GDPR or its equivalent applies.</summary>
public static class LocalizationUtils
{
    private static readonly FrozenSet<string> _gdprCountryCodes = FrozenSet.Create(
        StringComparer.OrdinalIgnoreCase,
        "AT", "BE", "BG", "HR", "CY", "CZ", "DK", "EE", "FI", "FR", "DE", "GR", "HU", "IE", "IT", "LV", "LT",
        "LU", "MT", "NL", "PL", "PT", "RO", "SK", "SI", "ES", "SE", "GB", "IS", "LI", "NO", "CH", "UK");

    public static bool IsGdprCountry(string countryCode) => _gdprCountryCodes.Contains(countryCode);
}
