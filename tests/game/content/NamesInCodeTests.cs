using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;
using Rimfall.Platform;
using Rimfall.Tables;
using Tarvex.Table.Extension.Localization;

namespace Rimfall.Tests.Content;

/// <summary>The game skips a name that it cannot find, so the names written out in its code are looked for here.</summary>
public sealed class NamesInCodeTests
{
    [Fact]
    public void EveryTextKeyAndSoundThatCodeSpellsOutExists()
    {
        using var game = new GameDriver();
        var keys = LocalizationData.Instance.Keys.ToList();
        var known = keys.Concat(FileNames<SoundClip>("Sounds")).Concat(FileNames<Sprite>("Sprites")).ToHashSet();
        var prefixes = keys.Select(key => key.Split('_')[0]).Where(area => !keys.Contains(area)).Concat(["sfx", "bgm"]).ToHashSet();

        // One that ends in an underscore is completed at run time.
        var names = GameLiterals().Where(text => Regex.IsMatch(text, @"^\w+_\w*[^\W_]$") && prefixes.Contains(text.Split('_')[0])).ToList();

        Assert.Contains("Common_Confirm", names);
        Assert.Empty(names.Except(known));
    }

    private static IEnumerable<string> FileNames<T>(string folder) =>
        Resources.List(typeof(T), folder, recursive: true).Select(path => Path.GetFileName(path));

    private static IEnumerable<string> GameLiterals()
    {
        using var assembly = new PEReader(File.OpenRead(typeof(TableDataManager).Assembly.Location));
        var metadata = assembly.GetMetadataReader();
        for (var text = MetadataTokens.UserStringHandle(1); !text.IsNil; text = metadata.GetNextHandle(text))
        {
            yield return metadata.GetUserString(text);
        }
    }
}
