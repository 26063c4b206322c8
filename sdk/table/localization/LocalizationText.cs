namespace Tarvex.Table.Extension.Localization;

/// <summary>Binds the label on its object to a text id, so that it follows the language.</summary>
[Shorthand(nameof(StringId))]
public class LocalizationText : BaseTMPFont
{
    [Authored] public string StringId = "";

    /// <summary>The label shows a language of its own, and refreshes leave its text alone.</summary>
    [Authored] public bool IsOtherLanguage;

    private string _loc = "";

    public bool IsNullOrEmpty => string.IsNullOrEmpty(Text?.Text);

    // A label whose text is a format keeps what its owner wrote into it.
    private bool IsLocNotSetting => _loc.Length == 0 || !(_loc == Text?.Text || _loc.Contains("{0}") || _loc.Contains("{1}"));

    public void SetText()
    {
        if (VexLocalization.FontAssets.Length == 0)
        {
            return;
        }

        _loc = VexLocalization.GetCurrentLanguageString(StringId).Replace("\\n", "\n");
        Text?.Text = _loc.Length == 0 ? StringId : _loc;
        IsOtherLanguage = false;
    }

    public void SetText(string id)
    {
        StringId = id;
        SetText();
    }

    public void SetText(string id, string code)
    {
        StringId = id;
        var text = VexLocalization.GetLanguageString(id, code);
        Text?.Font = VexLocalization.GetFontAsset(code);
        ApplyMaterial(code);
        Text?.Text = text.Length == 0 ? id : text;
        IsOtherLanguage = true;
    }

    // A label that appears in mid-frame is laid out and drawn before its first frame comes.
    protected override void OnCreated()
    {
        if (!IsOtherLanguage && StringId.Length > 0 && _loc.Length == 0)
        {
            SetText();
        }
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (!IsOtherLanguage && IsLocNotSetting)
        {
            SetText();
        }
    }
}
