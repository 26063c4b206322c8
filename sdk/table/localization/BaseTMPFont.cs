using Engine.UI;

namespace Tarvex.Table.Extension.Localization;

/// <summary>Gives the label on its object the font, and optionally a text style, of the language.</summary>
public class BaseTMPFont : Component
{
    /// <summary>Keep the label's own font and style.</summary>
    [Authored] public bool IsPreserve;

    [Authored] public bool IsCustomMaterial;

    /// <summary>For each language, a part of the name of the style to use.</summary>
    [Authored] public string[] selectMaterialNames = [];

    public Label? Text => field.Exists() ? field : field = Get<Label>();

    /// <summary>An empty code means the current language.</summary>
    public virtual void SetFont(string code)
    {
        if (!IsPreserve)
        {
            Text?.Font = VexLocalization.GetFontAsset(OrCurrent(code));
        }
    }

    public virtual void SetMaterial(string code)
    {
        if (!IsPreserve)
        {
            ApplyMaterial(OrCurrent(code));
        }
    }

    protected override void OnFirstFrame()
    {
        SetMaterial("");
        SetFont("");
    }

    protected void ApplyMaterial(string code)
    {
        if (IsCustomMaterial && VexLocalization.GetFontMaterial(selectMaterialNames, code) is { } style)
        {
            Text?.Style = style;
        }
    }

    private static string OrCurrent(string code) => string.IsNullOrEmpty(code) ? VexLocalization.CurrentLanguage : code;
}
