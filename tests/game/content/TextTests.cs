using System.Text.RegularExpressions;
using Rimfall.Kinds;
using Rimfall.Localization;
using Rimfall.Platform;
using Tarvex.Table.Extension.Localization;

namespace Rimfall.Tests.Content;

/// <summary>Every text that the content names exists, and is whole in every language.</summary>
public sealed class TextTests : TablesFixture
{
    private static LocalizationData Texts => LocalizationData.Instance;

    [Fact]
    public void EveryTextIsInEveryLanguageWithTheSamePlaceholders()
    {
        var files = FilesOfKeys();
        foreach (var key in Texts.Keys)
        {
            var english = Placeholders(Texts.GetLanguageString(key, "en"));
            var row = $"{files.GetValueOrDefault(key, "content/Localization")}, row {key}";
            foreach (var code in Texts.LanguagesIsoCode)
            {
                var text = Texts.GetLanguageString(key, code);
                Expect(!string.IsNullOrWhiteSpace(text), $"{row}, {code}: is empty");
                Expect(english.SetEquals(Placeholders(text)), $"{row}, {code}: has other placeholders than in English");
            }
        }

        // A malformed row or a repeated key is skipped with a warning. While a table breaks a column rule, the reader warns of it
        // here too, from the check that tells it.
        if (RulesHold)
        {
            Assert.DoesNotContain(Game.Log, entry => entry.Kind == LogKind.Warning);
        }

        AssertNoComplaints();
    }

    /// <summary>The file that holds each key's row, for the messages.</summary>
    private static Dictionary<string, string> FilesOfKeys() =>
        Directory.EnumerateFiles(Sources.TextFolder(), "*.csv")
            .SelectMany(file => File.ReadLines(file).Skip(1).Select(line => (Key: line.Split(',')[0], File: $"content/Localization/{Path.GetFileName(file)}")))
            .DistinctBy(entry => entry.Key)
            .ToDictionary(entry => entry.Key, entry => entry.File);

    [Fact]
    public void EveryKeyMadeFromATableOrAnEnumerationHasAText()
    {
        if (!RulesHold)
        {
            return;
        }

        var grades = Enum.GetNames<ItemGrade>();

        // A column of keys says so by its rule; these keys are put together.
        string[] required =
        [
            .. Center.Parts.Values.SelectMany(row => grades.Select(grade => $"{row.Name}_{grade}")),
            .. grades.Select(grade => $"Part_Rarity_{grade}"),
            .. Enum.GetNames<StatType>().Select(stat => $"Stat_{stat}"),
            .. Enum.GetNames<StageMode>(),
            .. Enum.GetNames<StuntType>(),
            .. Enum.GetNames<SubmissionType>(),
        ];

        ExpectTexts(required, "a table");
        AssertNoComplaints();
    }

    [Fact]
    public void EveryLabelOfATemplateHasAText()
    {
        if (!RulesHold)
        {
            return;
        }

        foreach (var (path, template) in ShippedContent.Templates())
        {
            ExpectTexts(template.Root.GetAllInChildren<LocalizationText>(true).Select(label => label.StringId).Where(key => key != ""), path);
        }

        AssertNoComplaints();
    }

    [Theory]
    [InlineData(LocalizationLanguage.EN)]
    [InlineData(LocalizationLanguage.JA)]
    [InlineData(LocalizationLanguage.KO)]
    [InlineData(LocalizationLanguage.ZH_TW)]
    public void DescriptionsLeaveNothingUnfilled(LocalizationLanguage language)
    {
        if (!RulesHold)
        {
            return;
        }

        LocalizationManager.Instance.SetLanguage(language);
        string[] descriptions =
        [
            .. Center.Skill.Values.Select(row => Tables.GetSkillDesc(row.Id)),
            .. Center.Stage.Values.Select(row => Tables.GetStageDesc(row.Id)),
            .. Center.Submission.Values.Select(row => Tables.GetSubmissionDesc(row.Id)),
        ];

        // A brace is a placeholder left over, an underscore a key without text, and a lone 0 an empty cell.
        Assert.DoesNotContain(descriptions, text => Regex.IsMatch(text, @"[{_]|(?<![\d.])0(?![\d.])"));
    }

    private static HashSet<string> Placeholders(string text) => [.. Regex.Matches(text, @"\{\w+").Select(match => match.Value)];

    private void ExpectTexts(IEnumerable<string> keys, string user)
    {
        foreach (var key in keys.Distinct().Except(Texts.Keys))
        {
            Expect(false, $"There is no text '{key}', which {user} names.");
        }
    }
}
