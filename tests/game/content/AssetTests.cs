/*
 * Loads the shipped templates, data assets, sprites and sounds through Resources inside a running
 * GameDriver. Failure turns an exception, a failed assertion included, into its message, and the
 * tests gather these messages over all their files before they assert. One run therefore lists the
 * broken files together instead of stopping at the first.
 */
using System.Text.RegularExpressions;
using Engine.Audio;
using Engine.Rendering;
using Rimfall.Platform;
using SkiaSharp;

namespace Rimfall.Tests.Content;

/// <summary>Everything shipped goes through the real loader, since the game skips broken content quietly.</summary>
public sealed partial class AssetTests
{
    [Fact]
    public void EveryTemplateAndSceneBuilds()
    {
        using var game = new GameDriver();
        // The query is deferred and builds the templates only when it is read. Messages that Cause
        // matches are grouped by their problem; the others are groups of their own, with an empty
        // place.
        var causes =
            from file in ShippedContent.Standalone()
            let failure = Failure(() => file.Template.Root.GetAllInChildren<Animator>(true).ForEach(animator => animator.Check()))
            where failure != null
            let cause = Cause().Match(failure)
            group (Where: cause.Groups["where"].Value, file.Path) by cause.Success ? cause.Groups["what"].Value : failure;

        // A missing picture breaks every template that shows it, through the one that draws it: it is told once, with all of them.
        static string Line(IGrouping<string, (string Where, string Path)> cause)
        {
            var wheres = cause.Select(file => file.Where).Where(where => where != "").Distinct().ToList();
            var asks = wheres.Count == 1 ? "asks" : "ask";
            return wheres.Count == 0 ? cause.Key
                : $"{cause.Key}, which {string.Join(" and ", wheres)} {asks} for in {string.Join(", ", cause.Select(file => file.Path))}";
        }

        // ToList reads the query once, so the templates are built once and while the game is still
        // running.
        var lines = causes.Select(Line).ToList();
        Assert.True(lines.Count == 0, string.Join('\n', lines));
    }

    [Fact]
    public void EveryOtherYamlFileIsAValidAsset()
    {
        using var game = new GameDriver();
        var classes = ShippedContent.DataAssetClasses();
        AssertAllLoad(ShippedContent.DataAssets(), path =>
        {
            // The loader refuses unknown fields, so a file that is not named after its class fits no other by chance.
            var named = classes.FindAll(type => type.Name == Path.GetFileName(path));
            // Also deferred: All stops at the first class that loads the file. If none does, the
            // message below reads the sequence again and so repeats the loads.
            var failures = (named.Count > 0 ? named : classes).Select(type => Failure(() => Resources.Load(type, path)));
            if (failures.All(failure => failure != null))
            {
                throw new ContentException($"{path} is no asset:\n  {string.Join("\n  ", failures)}");
            }
        });
    }

    [Fact]
    public void EverySpriteDrawsSomething()
    {
        const int side = 64;
        using var game = new GameDriver();
        using var bitmap = new SKBitmap(side, side);
        AssertAllLoad(ShippedContent.All<Sprite>(), path =>
        {
            using var canvas = new SKCanvas(bitmap);
            // The bitmap is shared by all sprites, so without this a blank one would pass on the
            // pixels of the sprite before it.
            canvas.Clear();
            Resources.Load<Sprite>(path)!.DrawOn(canvas, side, side);
            Assert.True(bitmap.Pixels.Any(pixel => pixel.Alpha > 0), $"{path} is blank.");
        });
    }

    [Fact]
    public void EverySoundDecodes()
    {
        using var game = new GameDriver();
        AssertAllLoad(ShippedContent.All<SoundClip>(), path =>
            Assert.True(Resources.Load<SoundClip>(path)!.Length > 0, $"{path} is empty."));
    }

    /// <summary>
    /// From "/x/content/A.yaml:12: no picture B [Some.Type]" it takes "content/A.yaml:12" as the
    /// place and "no picture B" as the problem, leaving out the leading folders, the bracketed name
    /// and later lines.
    /// </summary>
    [GeneratedRegex(@"^(?:.*/)?(?<where>content/[^:]+:\d+): (?<what>[^\n]*?)(?: \[[\w.]+\])?(?:\n|$)")]
    private static partial Regex Cause();

    private static string? Failure(Action load) => Record.Exception(load)?.Message;

    private static void AssertAllLoad<T>(IEnumerable<T> files, Action<T> load)
    {
        // OfType drops the nulls of files that loaded, and Distinct tells a cause shared by
        // several files once.
        var failures = files.Select(file => Failure(() => load(file))).OfType<string>().Distinct().ToList();
        Assert.True(failures.Count == 0, string.Join('\n', failures));
    }
}
