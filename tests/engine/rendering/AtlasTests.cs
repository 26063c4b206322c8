namespace Engine.Tests.Rendering;

public sealed class AtlasTests
{
    [Fact]
    public void ALargePictureKeptOnTheGraphicsCardAloneIsDrawnInPiecesWithoutItsPixels()
    {
        // Half of the hill is empty sky and a third of it solid ground, so it is drawn in pieces that its pixels decide.
        const string Hill = """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1000 1000">
              <path d="M0 1000V600L500 300 1000 600v400z" fill="#0f0"/>
            </svg>
            """;
        using var app = new Driver(
            ("Hill.svg", Hill),
            ("Scenes/Road.yaml", "children: {Eye: {Camera: {size: 5}}, Hill: {SpriteRenderer: {sprite: Hill}}}"));
        app.LoadScene("Road");

        // Made as a particle would make it, at the size that the camera shows it, and taken by a window before it is first drawn.
        var hill = Resources.Load<Sprite>("Hill")!.RegionAt(Viewport.PixelSize.Y / 2 / 5 / 100).Texture;
        var rasterised = Atlas.Current.Rasterised;
        Assert.Throws<InvalidOperationException>(hill.KeepOnCardOnly);
        hill.Changes.Clear();
        hill.KeepOnCardOnly();
        var list = FrameComposer.Current.Compose();

        Assert.True(hill.IsOnCardOnly);
        Assert.Equal(rasterised, Atlas.Current.Rasterised);
        Assert.All(list.Batches.ToArray(), batch => Assert.Same(hill, batch.State.Texture));
        Assert.True(list.Vertices.Length > 6, "The hill was drawn whole, its sky too.");
        Assert.Throws<InvalidOperationException>(() => Snapshot.Take().Dispose());

        // A shared page is drawn into again as pictures come, so its pixels stay.
        Assert.Throws<InvalidOperationException>(Atlas.Current.White.Texture.KeepOnCardOnly);
    }

    [Fact]
    public void AFullPageTakesSmallPicturesAtTheEndsOfItsTallerShelves()
    {
        var page = new AtlasPage();

        // Five shelves of one wide, tall picture fill the page's height, and leave room for five small pictures on each.
        var tall = Enumerable.Range(0, 5).Select(_ => page.Reserve(1100, 400)).ToList();
        var small = Enumerable.Range(0, 25).Select(_ => page.Reserve(180, 100)).ToList();

        Assert.All(tall, area => Assert.NotNull(area));
        Assert.All(small, area => Assert.NotNull(area));
        Assert.Null(page.Reserve(180, 100));
        Assert.Null(page.Reserve(20, 420));
        var areas = tall.Concat(small).Select(area => area!.Value).ToList();
        Assert.All(areas, area => Assert.True(area.Right <= AtlasPage.Side && area.Bottom <= AtlasPage.Side, $"{area} is off the page."));
        Assert.DoesNotContain(areas.SelectMany((area, i) => areas.Skip(i + 1).Where(other => other.IntersectsWith(area))), _ => true);
    }
}
