/*
 * Loads sprites from SVG text that a Driver serves under a file name, then checks their
 * measurements, their pixels and the errors for broken files. A plain path loads the whole
 * picture, while a path with "#id" loads a single group out of it. Each test starts its own Driver
 * first, because Resources.Load reads from the files given to it.
 */
using SkiaSharp;

namespace Engine.Tests.Rendering;

public sealed class SpriteTests
{
    private const string Figure = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 400 200" data-ppu="50" data-pivot="0.25 0" data-border="1 2 3 4">
          <defs><linearGradient id="skin"><stop stop-color="#0f0"/></linearGradient></defs>
          <rect width="400" height="200" fill="#f00"/>
          <g transform="translate(100 20)" stroke="#00f" stroke-width="10">
            <g id="head" data-origin="150 95" display="none"><circle id="skull" cx="50" cy="50" r="20" fill="url(#skin)"/></g>
          </g>
          <g id="twin"><use href="#skull" x="10" transform="scale(2)"/></g>
        </svg>
        """;

    /// <summary>
    /// Head is the circle of radius 20 plus half its stroke of 10, so 50 across. Moved by (100, 20)
    /// it spans x 125 to 175 and y 45 to 95, which puts data-origin (150, 95) at pivot (0.5, 0),
    /// counted from the bottom. Twin has no stroke: 40 across, doubled to 80.
    /// </summary>
    [Theory]
    [InlineData("Figure", 400, 200, 0.25f, 0)]
    [InlineData("Figure#head", 50, 50, 0.5f, 0)]
    [InlineData("Figure#twin", 80, 80, 0.5f, 0.5f)]
    public void IsMeasuredWithoutBeingDrawn(string path, float width, float height, float pivotX, float pivotY)
    {
        using var app = new Driver(("Figure.svg", Figure));

        var sprite = Resources.Load<Sprite>(path)!;

        Assert.Equal(new Vector2(width, height), sprite.Size);
        Assert.Equal(new Rect(-pivotX * width / 50, -pivotY * height / 50, width / 50, height / 50), sprite.Bounds);
    }

    [Theory]
    [InlineData("Figure#head", true)]
    [InlineData("Figure#twin", false)]
    public void AGroupShowsAloneWithWhatItRefersTo(string path, bool inheritsStroke)
    {
        using var app = new Driver(("Figure.svg", Figure));
        using var bitmap = new SKBitmap(100, 100);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();

        Resources.Load<Sprite>(path)!.DrawOn(canvas, 100, 100);

        // Lime at the centre shows that the gradient in defs is found, and for head that
        // display="none" does not hide a group loaded by name.
        Assert.Equal(SKColors.Lime, bitmap.GetPixel(50, 50));
        // This pixel lies 45 from the centre. Head is drawn at twice its size, so its inherited
        // stroke covers radius 30 to 50 there, while the fill of twin reaches 50.
        Assert.Equal(inheritsStroke ? SKColors.Blue : SKColors.Lime, bitmap.GetPixel(50, 5));
        // A clear corner proves that the red rectangle behind the groups is left out.
        Assert.Equal(0, bitmap.GetPixel(2, 2).Alpha);
    }

    [Theory]
    [InlineData("<svg viewBox='0 0 1 1'>", "Bad", "Line 1")]
    [InlineData("<svg/>", "Bad", "viewBox")]
    [InlineData("<svg viewBox='0 0 1 1' data-pivot='1'/>", "Bad", "data-pivot")]
    [InlineData("<svg viewBox='0 0 1 1'/>", "Bad#arm", "arm")]
    [InlineData("<svg viewBox='0 0 1 1'><g id='a'><use href='#a'/></g></svg>", "Bad#a", "uses itself")]
    public void ABrokenFileIsNamed(string text, string path, string reason)
    {
        using var app = new Driver(("Bad.svg", text));

        var message = Assert.Throws<ContentException>(() => Resources.Load<Sprite>(path)).Message;

        // The file must be named even when the path asked for a group inside it.
        Assert.Contains("Bad.svg", message);
        Assert.Contains(reason, message);
    }
}
