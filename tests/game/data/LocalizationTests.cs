/*
 * Checks how texts are looked up, formatted and bound to labels, on a small sheet and template
 * that Start hands to a fresh game, and then checks the shipped sheets. The device's culture comes
 * in through the game's options, the player's choice through the manager. The manager is reached
 * through a static instance, so a test starts its game before it asks for a text.
 */
using System.Globalization;
using Engine.UI;
using Rimfall.Localization;
using Rimfall.Platform;
using Tarvex.Table.Extension.Localization;
using Tarvex.Table.Localization;

namespace Rimfall.Tests.GameData;

public sealed class LocalizationTests
{
    /// <summary>
    /// The sheet has three physical lines: the \n in the second is a backslash and an n, which come
    /// out as a line break, as #n does.
    /// </summary>
    private const string Sheet = """"
        Key,en,ja,ko,zh-tw
        Probe_Hello,"Hello,\nyou",やあ,안녕,你好
        Probe_Score,"Score#n""{0}""",点{0},점수 {0},分{0}
        """";

    private const string Labels = """
        children:
          Bound: {Label: {}, LocalizationText: Probe_Hello}
          Hidden: {active: false, Label: {}, LocalizationText: Probe_Hello}
          Foreign: {Label: {}, LocalizationText: Probe_Hello}
          Format: {Label: {}, LocalizationText: Probe_Score}
        """;

    private static LocalizationManager Manager => LocalizationManager.Instance;

    /// <summary>
    /// A culture without a column of its own gets English: zh-CN does not borrow the zh-tw texts.
    /// </summary>
    [Theory]
    [InlineData("ja-JP", "やあ")]
    [InlineData("zh-TW", "你好")]
    [InlineData("zh-CN", "Hello,\nyou")]
    [InlineData("fr-FR", "Hello,\nyou")]
    public void TheDeviceChoosesUntilThePlayerDoes(string culture, string hello)
    {
        using var app = Start(culture);
        Manager.Init();
        Assert.Equal(hello, Manager.GetLocalization("Probe_Hello"));

        Manager.SetLanguage(LocalizationLanguage.KO);
        app.Relaunch();
        // Init runs again after the relaunch, and must now put the stored choice before the
        // culture.
        Manager.Init();
        Assert.Equal("안녕", Manager.GetLocalization("Probe_Hello"));
    }

    [Fact]
    public void LookUpsFormatAndFallBackToTheId()
    {
        using var app = Start("de-DE");

        Assert.Equal("Score\n\"1234.5\"", Manager.GetLocalization("Probe_Score", 1234.5));
        Assert.Equal("Probe_Unknown", Manager.GetLocalization("Probe_Unknown"));
        Assert.Equal("점수 7", "Probe_Score".ToLocalize("ko", 7));
        Assert.Equal("Probe_Hello", VexLocalization.GetLanguageString("Probe_Hello", "fr"));

        app.ExpectError("[fr]");
        VexLocalization.ChangeLanguage("fr");
        Assert.Equal("en", VexLocalization.CurrentLanguage);
    }

    [Fact]
    public void BoundLabelsFollowTheLanguage()
    {
        using var app = Start("en-US");
        var root = Resources.Load<Template>("Probe/Labels")!.Spawn(null);
        Label LabelOf(string name) => root.Child(name)!.Require<Label>();
        Assert.Equal("Hello,\nyou", LabelOf("Bound").Text);

        LabelOf("Foreign").Require<LocalizationText>().SetText("Probe_Hello", "ja");
        // Set past the LocalizationText, so the next step must not bring back the bound text with
        // its unfilled {0}.
        LabelOf("Format").Text = "Score 12";
        app.Step();
        Assert.Equal("Score 12", LabelOf("Format").Text);

        Manager.SetLanguage(LocalizationLanguage.KO);
        // Hidden is inactive and changes all the same, while Foreign keeps the language that it
        // was given by name.
        Assert.Equal(("안녕", "안녕", "やあ"), (LabelOf("Bound").Text, LabelOf("Hidden").Text, LabelOf("Foreign").Text));
        Assert.Equal("ko", LabelOf("Bound").Font!.Language);
    }

    [Fact]
    public void ABadRowIsNamedAndCostsOnlyItself()
    {
        using var app = Start("en-US", Sheet + "\nProbe_Comma,a, b,c,d,e\nProbe_Hello,a,b,c,d\nProbe_Last,last,b,c,d");

        Assert.Equal("last", Manager.GetLocalization("Probe_Last"));
        Assert.Contains(app.Log, entry => entry.ToString().Contains("Probe:4: expected"));
        Assert.Contains(app.Log, entry => entry.ToString().Contains("Probe:5: the key Probe_Hello"));
    }

    [Fact]
    public void ShippedSheetsAreWellFormedAndComplete()
    {
        using var app = new GameDriver();
        var data = LocalizationData.Instance;

        Assert.All(data.Keys, key => Assert.DoesNotContain("", key.ToAllLanguagesData()!.Values));
        Assert.DoesNotContain(app.Log, entry => entry.ToString().Contains("Tarvex.Localization"));
    }

    private static GameDriver Start(string culture, string sheet = Sheet) => new(
        options => options with { Culture = CultureInfo.GetCultureInfo(culture) },
        ("Localization/Probe.csv", sheet),
        ("Probe/Labels.yaml", Labels));
}
