/*
 * Chooses the agreement dialog's font by language code. The provider loads the font asset by its
 * type name and lets it pick one of five authored fonts.
 */
using Tarvex.Policies.UserAgreement.Define;

namespace Tarvex.Policies.UserAgreement.TarvexConsent.Component;

/// <summary>Gives the agreement dialog its font for a language.</summary>
public interface IFontAssetProvider
{
    FontFace? GetFontAsset(string localizationCode);
}

/// <summary>Takes the fonts from <see cref="TarvexConsentFontAssets"/>.</summary>
public sealed class FontAssetProvider : IFontAssetProvider
{
    /// <summary>
    /// Null when the asset is missing or the chosen font was not authored; the dialog then keeps
    /// the font it has.
    /// </summary>
    public FontFace? GetFontAsset(string localizationCode) =>
        Resources.Load<TarvexConsentFontAssets>(nameof(TarvexConsentFontAssets))?.For(localizationCode);
}

/// <summary>The agreement dialog's fonts.</summary>
public sealed class TarvexConsentFontAssets : Asset
{
    [Authored] private FontFace? _fontAssetEn;
    [Authored] private FontFace? _fontAssetKo;
    [Authored] private FontFace? _fontAssetJa;
    [Authored] private FontFace? _fontAssetZhCn;
    [Authored] private FontFace? _fontAssetZhTw;

    /// <summary>
    /// Any code without its own case, English included, gets the English font: "fr" ends there too.
    /// </summary>
    public FontFace? For(string localizationCode) => localizationCode switch
    {
        LocalizationCodeConst.Ko => _fontAssetKo,
        LocalizationCodeConst.Ja => _fontAssetJa,
        LocalizationCodeConst.ZhCn => _fontAssetZhCn,
        LocalizationCodeConst.ZhTw => _fontAssetZhTw,
        _ => _fontAssetEn,
    };
}
