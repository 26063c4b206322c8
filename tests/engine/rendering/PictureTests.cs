/*
 * Draws small scenes and checks the pixels and batches that come out. Show wraps a test's YAML in
 * a stage with a camera and the shared Art, Snapshot gives the finished picture, and ColorAt reads
 * one world point from it. Tests about batching also look at the composed list, since pixels alone
 * do not tell how they were drawn.
 */
using SkiaSharp;

namespace Engine.Tests.Rendering;

public sealed class PictureTests
{
    private static readonly (string, string)[] Art =
    [
        Svg("Square", 100, "<rect width='100' height='100' fill='#fff'/>"),
        Svg("Halves", 100, "<rect width='100' height='100' fill='#f00'/><rect width='50' height='100'/>"),
        Svg("Hill", 1000, "<path d='M0 1000V600L500 300 1000 600v400z' fill='#0f0'/>"),
    ];

    /// <summary>
    /// The higher order is in front, and on a tie the later object, Blue. Orders of 100000 and
    /// 70000 would swap if cut to 16 signed bits, as -31072 and 4464. A group stands in for its
    /// children: Red at 9 inside a group of 0 loses to Blue at 1, and Red at -9 inside a group of 2
    /// wins.
    /// </summary>
    [Theory]
    [InlineData("sortingOrder: 100000", "sortingOrder: 70000", "", "#ff0000")]
    [InlineData("", "", "", "#0000ff")]
    [InlineData("sortingOrder: 9", "sortingOrder: 1", "SortingGroup: {sortingOrder: 0}", "#0000ff")]
    [InlineData("sortingOrder: -9", "sortingOrder: 1", "SortingGroup: {sortingOrder: 2}", "#ff0000")]
    public void SortsByOrderThenAgeWithGroupsAsOne(string red, string blue, string group, string front)
    {
        using var app = Show($$"""
            Holder:
              {{group}}
              children:
                Red:
                  SpriteRenderer: {sprite: Square, color: "#ff0000", {{red}} }
            Blue:
              SpriteRenderer: {sprite: Square, color: "#0000ff", {{blue}} }
            """);

        Assert.Equal(SKColor.Parse(front), ColorAt(0, 0));
    }

    /// <summary>
    /// Halves is black on the left and red on the right, so both ends of a recolouring show. Grey
    /// turns red into its luminance, 0.299 of 255, or 4c; Additive lets the background #000040
    /// through the black; a green darkTint turns black to green and red to yellow.
    /// </summary>
    [Theory]
    [InlineData("look: Normal", "#000000", "#ff0000")]
    [InlineData("flipX: true", "#ff0000", "#000000")]
    [InlineData("look: Flash", "#ffffff", "#ffffff")]
    [InlineData("look: Grey", "#000000", "#4c4c4c")]
    [InlineData("look: Additive", "#000040", "#ff0040")]
    [InlineData("darkTint: '#00ff00'", "#00ff00", "#ffff00")]
    public void LooksRecolourASprite(string fields, string left, string right)
    {
        using var app = Show($"A: {{SpriteRenderer: {{sprite: Halves, {fields}}}}}");

        Assert.Equal((SKColor.Parse(left), SKColor.Parse(right)), (ColorAt(-0.25f, 0), ColorAt(0.25f, 0)));
    }

    [Fact]
    public void SpritesShareABatchAndStaySharpAtAnyWindowSize()
    {
        using var app = Show("""
            A: {SpriteRenderer: {sprite: Halves}}
            B: {position: [2, 0], SpriteRenderer: {sprite: Square}}
            Unseen: {position: [20, 0], SpriteRenderer: {sprite: Square}}
            """);
        foreach (var (width, height) in new[] { (480, 400), (3840, 2160) })
        {
            Viewport.Resize(width, height);
            using var picture = Snapshot.Take();
            // Two quads of six vertices make 12 in one batch; Unseen lies outside the view and
            // adds none.
            Assert.Equal(12, Assert.Single(FrameComposer.Current.Compose().Batches.ToArray()).Count);
            // The border between black and red runs through the middle of the window, so at most a
            // few pixels around it may be blurred, at either size.
            Assert.InRange(picture.GetPixel(width / 2 - 2, height / 2).Red, 0, 8);
            Assert.InRange(picture.GetPixel(width / 2 + 1, height / 2).Red, 247, 255);
            // The 480 by 400 window is narrower than the camera's shape and gets black bars, while
            // at 3840 by 2160 the corner shows the background, #000040.
            Assert.Equal(width == 480, picture.GetPixel(0, 0) == SKColors.Black);
        }
    }

    [Fact]
    public void ALayerTilesWithoutSeamsAndBlendsOnlyItsRim()
    {
        using var app = Show("Hills: {position: [5003, 2], TilingLayer: {sprite: Hill, extendDown: true}}");

        using var picture = Snapshot.Take();
        var list = FrameComposer.Current.Compose();

        foreach (var y in new[] { 330, 559, 560, 719 })
        {
            Assert.All(Enumerable.Range(0, 1280), x => Assert.Equal(SKColors.Lime, picture.GetPixel(x, y)));
        }

        // The vertices form separate triangles, so half the cross product of two sides, summed
        // over threes, gives the area in pixels that is drawn with blending.
        var blended = list.Batches.ToArray().Where(batch => !batch.State.IsOpaque)
            .SelectMany(batch => list.Vertices.Slice(batch.First, batch.Count).ToArray()).Chunk(3)
            .Sum(t => MathF.Abs(Vector2.Cross(t[1].Position - t[0].Position, t[2].Position - t[0].Position)) / 2);
        // Blending has to cover some of the window, for the smooth rim, but no more than a tenth,
        // as the solid inside is drawn opaque.
        Assert.InRange(blended / (1280 * 720), 0.01f, 0.1f);
    }

    [Fact]
    public void AShapeIsBandedEdgedAndRebaked()
    {
        using var app = Show("""
            Ground:
              SplineShape:
                points: [[-8, 0], [-2, 0], [0, 0], [2, 0], [8, 0], [8, -5], [-8, -5]]
                style:
                  bands: [{depth: 2, color: "#00ff00"}, {depth: 2, color: "#0000ff"}]
                  edges: [Square, Halves]
            """);
        Assert.Equal([SKColors.White, SKColors.Lime, SKColors.Blue], new[] { ColorAt(0, 0.2f), ColorAt(0, -1), ColorAt(0, -3) });

        var shape = Scenes.Find<SplineShape>()!;
        // The middle point sinks to -1.2, so -1 now lies in the white edge and -3 is 1.8 below the
        // surface, in the green band, which is 2 deep.
        shape.Spline.SetPosition(2, new Vector2(0, -1.2f));
        // Index 3 is the point at x = 2, whose stretch runs on to x = 8. Edge sprite 1 is Halves,
        // hence the red expected at 5.75.
        shape.Spline.SetSpriteIndex(3, 1);
        for (var i = 0; i < 4; i++)
        {
            shape.Spline.SetTangentMode(i, TangentMode.Continuous);
        }

        shape.Bake();

        Assert.Equal([SKColors.White, SKColors.Lime, SKColors.Red], new[] { ColorAt(0, -1), ColorAt(0, -3), ColorAt(5.75f, 0) });
        Assert.True(shape.Outline.Length > shape.Spline.Count, "The curve was not subdivided.");
        Assert.Equal(-8, shape.LocalBounds.Left);
    }

    private static (string, string) Svg(string name, int side, string body) =>
        ($"{name}.svg", $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 {side} {side}'>{body}</svg>");

    private static Driver Show(string objects)
    {
        // Every further line is indented by two spaces, so that the objects become siblings of Eye
        // under children. The dark blue background can be told from the black of bars and art.
        var scene = $"children:\n  Eye: {{Camera: {{background: '#000040'}}}}\n  {objects.ReplaceLineEndings("\n  ")}";
        var app = new Driver([.. Art, ("Scenes/Stage.yaml", scene)]);
        app.LoadScene("Stage");
        return app;
    }

    /// <summary>
    /// Takes a whole new picture for each call, so it sees changes made since the last one. The
    /// point goes from world to view pixels and then to window pixels, as bars can shift the view
    /// inside the window.
    /// </summary>
    private static SKColor ColorAt(float x, float y)
    {
        using var picture = Snapshot.Take();
        var point = Viewport.PixelToWindow(Camera.Main!.WorldToScreen(new Vector2(x, y)));
        return picture.GetPixel((int)point.X, (int)point.Y);
    }
}
