namespace Engine.Tests.Rendering;

public sealed class AtlasTests
{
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
