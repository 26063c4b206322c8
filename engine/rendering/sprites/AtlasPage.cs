using SkiaSharp;

namespace Engine.Rendering;

/// <summary>A texture that is handed out in shelves: rows of pictures of about one height.</summary>
internal sealed class AtlasPage
{
    public const int Side = 2048;

    private const int ShelfStep = 8;

    private readonly List<(int Top, int Height, int Used)> shelves = [];
    private int usedHeight;

    public Texture Texture { get; } = new(Side, Side);

    /// <summary>
    /// Whether a quarter of the page is still free, on shelves or below them: a ride's new sizes and its result's screen take
    /// far less.
    /// </summary>
    public bool HasRoomForARide => Side * Side - shelves.Sum(static shelf => (long)shelf.Height * shelf.Used) >= Side * Side / 4;

    public SKRectI? Reserve(int width, int height)
    {
        var tallest = height * 5 / 4 + ShelfStep;
        var index = shelves.FindIndex(shelf => shelf.Height >= height && shelf.Height <= tallest && shelf.Used + width <= Side);
        if (index < 0)
        {
            var shelfHeight = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
            if (usedHeight + shelfHeight > Side)
            {
                return LeftOver(width, height);
            }

            index = shelves.Count;
            shelves.Add((usedHeight, shelfHeight, 0));
            usedHeight += shelfHeight;
        }

        return Take(index, width, height);
    }

    // A full page still has room at the ends of its taller shelves: the shortest that the picture fits takes it.
    private SKRectI? LeftOver(int width, int height)
    {
        var index = -1;
        for (var i = 0; i < shelves.Count; i++)
        {
            var shelf = shelves[i];
            if (shelf.Height >= height && shelf.Used + width <= Side && (index < 0 || shelf.Height < shelves[index].Height))
            {
                index = i;
            }
        }

        return index < 0 ? null : Take(index, width, height);
    }

    private SKRectI Take(int index, int width, int height)
    {
        var found = shelves[index];
        shelves[index] = found with { Used = found.Used + width };
        return SKRectI.Create(found.Used, found.Top, width, height);
    }
}
