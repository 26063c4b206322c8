using System.Text.RegularExpressions;
using Engine.Audio;

namespace Rimfall.Tests.Content;

/// <summary>
/// What tables, templates and code name exists, and nothing ships that none of them names. A template's paths are
/// checked as it is built, by <see cref="AssetTests"/>.
/// </summary>
public sealed class NameTests : TablesFixture
{
    /// <summary>Loaded whole, so their files need no names.</summary>
    private static readonly string[] WholeFolders = ["Localization/", "Sounds/Music/", "Scenes/"];

    /// <summary>The content of working screens and skills that no run calls on; their tests do.</summary>
    private static readonly string[] Spare =
        ["Hud/Announcements/", "Hud/Stunts/", "Pools/Fx_FireArea", "Pools/Fx_MagneticField", "Pools/Fx_StatUp"];

    private static readonly ItemGrade[] PartGrades =
        [ItemGrade.Normal, ItemGrade.Great, ItemGrade.Rare, ItemGrade.Epic, ItemGrade.Legendary];

    /// <summary>A column that names one picture or template says so by its rule; these names are put together.</summary>
    [Fact]
    public void EveryPictureAndSoundThatTheTablesPutTogetherExists()
    {
        if (!RulesHold)
        {
            return;
        }

        foreach (var part in Center.Parts.Values)
        {
            foreach (var picture in PartGrades.Select(grade => $"Sprites/Parts/{part.PartsSprite}_{grade}"))
            {
                var where = $"content/TableData/Parts.csv, row {part.Id} ({part.StringId}), PartsSprite";
                Expect(Resources.FindFile(typeof(Sprite), picture) != null, $"{where}: there is no {picture}");
            }
        }

        Exist<SoundClip>("Sounds/Effects", Sources.Tables().Concat(Sources.Templates()).Find(@"\b(sfx_\w+)"));
        AssertNoComplaints();
    }

    [Fact]
    public void EveryAssetAndTextThatTheCodeNamesExists()
    {
        var assets = Sources.Assets().ToList();
        var names = assets.Select(path => Path.GetFileName(path)).Concat(LocalizationData.Instance.Keys).ToHashSet();
        var families = names.Where(name => name.Contains('_')).Select(Family).ToHashSet();
        var folders = assets.Select(path => path.Split('/')[0]).ToHashSet();

        // A literal is taken for a name when it begins as the shipped names do: "sfx_", "Fx_", "Common_", "Sprites/".
        foreach (var literal in Sources.GameCode().Find("\"(\\w+[_/][\\w/]*[A-Za-z\\d])\""))
        {
            var exists = literal.Contains('/')
                ? !folders.Contains(literal.Split('/')[0]) || assets.Exists(path => $"{path}/".StartsWith($"{literal}/", StringComparison.Ordinal))
                : !families.Contains(Family(literal)) || names.Contains(literal);
            Expect(exists, $"The code names '{literal}', which is no asset and no text.");
        }

        AssertNoComplaints();
    }

    [Fact]
    public void EveryAnimationStateThatIsNamedExists()
    {
        var written = Sources.Templates().Find(@"(\w+):");

        // The tutorial's message box plays this only when it is given an animator, and it has none.
        written.Add("Off");
        foreach (var state in Sources.GameCode().Find("\\b(?:Play|PlayOver|React|PlayAnimationForState)\\((?:\\w+, )?\"(\\w+)\""))
        {
            Expect(written.Contains(state), $"The code plays '{state}', which no animator and no skeleton has.");
        }

        foreach (var state in Sources.Templates().Find(@"(?:statesAndAnimations|states): \[([\w, ]+)\]").SelectMany(list => list.Split(", ")))
        {
            Expect(written.Contains(state), $"A template lists '{state}', which no skeleton has.");
        }

        AssertNoComplaints();
    }

    [Fact]
    public void NoAssetOrTextIsUnused()
    {
        if (!RulesHold)
        {
            return;
        }

        List<string> data = [.. Sources.Templates(), .. Sources.Tables()];
        var code = Sources.Code().ToList();

        // Code names things in its strings, or by the names of its types and enumeration members.
        var words = data.Concat(code.Find("\"(.*?)\"")).Find(@"([\w/]+)");
        words.UnionWith(code.Find(@"\b([A-Z]\w+|\d)\b"));

        // A name may also be put together: from a stem, which ends in a gap or an underscore, and a word, as in $"Stat_{stat}".
        var stems = data.Concat(code).Find(@"(\w+_\d?)[{$""]");
        bool IsWord(string part) => words.Contains(part) || words.Contains($"_{part}");
        bool IsNamed(string name) => words.Contains(name) || Enumerable.Range(1, name.Length - 1).Any(cut =>
            (stems.Contains(name[..cut]) && name[cut..].Split('_').All(IsWord))
            || (name[cut] == '_' && words.Contains(name[..cut]) && Enum.TryParse<ItemGrade>(name[(cut + 1)..], out _)));

        var unused = Sources.Assets()
            .Where(path => !WholeFolders.Concat(Spare).Any(folder => path.StartsWith(folder, StringComparison.Ordinal)))
            .Where(path => !words.Contains(path) && !IsNamed(Path.GetFileName(path)))
            .Concat(LocalizationData.Instance.Keys.Where(key => !IsNamed(key)))
            .ToList();
        Assert.True(unused.Count == 0, $"Nothing names {string.Join(", ", unused)}.");
    }

    private static string Family(string name) => name.Split('_')[0];

    private void Exist<T>(string folder, IEnumerable<string> names) where T : Asset
    {
        foreach (var name in names.Distinct().Where(name => name != ""))
        {
            Expect(Resources.FindFile(typeof(T), $"{folder}/{name}") != null, $"There is no {folder}/{name}.");
        }
    }
}
