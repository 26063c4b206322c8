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

    public bool IsHalfFull => usedHeight > Side / 2;

    public SKRectI? Reserve(int width, int height)
    {
        var tallest = height * 5 / 4 + ShelfStep;
        var index = shelves.FindIndex(shelf => shelf.Height >= height && shelf.Height <= tallest && shelf.Used + width <= Side);
        if (index < 0)
        {
            var shelfHeight = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
            if (usedHeight + shelfHeight > Side)
            {
                return null;
            }

            index = shelves.Count;
            shelves.Add((usedHeight, shelfHeight, 0));
            usedHeight += shelfHeight;
        }

        var found = shelves[index];
        shelves[index] = found with { Used = found.Used + width };
        return SKRectI.Create(found.Used, found.Top, width, height);
    }
}
