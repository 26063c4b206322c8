using Engine.Audio;
using Engine.Rendering;
using Rimfall.Platform;
using SkiaSharp;

namespace Rimfall.Tests.Content;

/// <summary>Everything shipped goes through the real loader, since the game skips broken content quietly.</summary>
public sealed class AssetTests
{
    [Fact]
    public void EveryTemplateAndSceneBuilds()
    {
        using var game = new GameDriver();
        AssertAllLoad(ShippedContent.Templates(), file => file.Template.Root.GetAllInChildren<Animator>(true).ForEach(a => a.Check()));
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

    private static string? Failure(Action load) => Record.Exception(load)?.Message;

    private static void AssertAllLoad<T>(IEnumerable<T> files, Action<T> load)
    {
        var failures = files.Select(file => Failure(() => load(file))).OfType<string>().Distinct().ToList();
        Assert.True(failures.Count == 0, string.Join('\n', failures));
    }
}
