using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Rimfall.Tests.Content;

/// <summary>The names that the code and the content spell out, read from their files as plain text.</summary>
internal static partial class Sources
{
    private static readonly string[] CodeFolders = ["game", "platform", "sdk", "desktop", "engine"];

    /// <summary>The game's own code, without its comments.</summary>
    public static IEnumerable<string> GameCode() => Read("game", "*.cs");

    public static IEnumerable<string> Code() => CodeFolders.SelectMany(folder => Read(folder, "*.cs"));

    public static IEnumerable<string> Templates() => Read("content", "*.yaml");

    public static IEnumerable<string> Tables() => Read("content/TableData", "*.csv");

    /// <summary>Every content file, as its path without extension.</summary>
    public static IEnumerable<string> Assets() =>
        from file in Files("content", "*")
        select Path.ChangeExtension(Path.GetRelativePath(Path.Join(Root(), "content"), file), null).Replace('\\', '/');

    /// <summary>The folder of the shipped texts, a table of keys and their languages in each file.</summary>
    public static string TextFolder() => Path.Join(Root(), "content", "Localization");

    /// <summary>The folder of the shipped tables.</summary>
    public static string TableFolder() => Path.Join(Root(), "content", "TableData");

    /// <summary>The first group of every match.</summary>
    public static HashSet<string> Find(this IEnumerable<string> texts, string pattern) =>
        [.. texts.SelectMany(text => Regex.Matches(text, pattern)).Select(match => match.Groups[1].Value)];

    private static IEnumerable<string> Read(string folder, string pattern) =>
        Files(folder, pattern).Select(file => CommentLine().Replace(File.ReadAllText(file), ""));

    private static IEnumerable<string> Files(string folder, string pattern) =>
        Directory.EnumerateFiles(Path.Join(Root(), folder), pattern, SearchOption.AllDirectories);

    private static string Root([CallerFilePath] string thisFile = "") => Path.GetFullPath("../../../..", thisFile);

    [GeneratedRegex(@"^\s*(//|#).*$", RegexOptions.Multiline)]
    private static partial Regex CommentLine();
}
