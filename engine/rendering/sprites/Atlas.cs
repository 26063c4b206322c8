using SkiaSharp;

namespace Engine.Rendering;

/// <summary>Holds everything rasterised for the window's present size: small pictures in shared pages, large ones apart.</summary>
public sealed class Atlas : IDisposable
{
    private const int LargestSharedArea = 400 * 400;
    private const int LargestSharedSide = 1024;
    private const int DotSide = 64;
    private const int PagesAtCanvasSize = 6;
    private const int FewestPages = 4;
    private const int FramesUntilResizeSettles = 12;
    private const int FramesUntilUnused = 600;
    private const int RefinementsPerFrame = 3;

    // A taller picture would open a shelf as tall in a page, which little else fills.
    private const int LargestSharedHeight = 512;

    /// <summary>
    /// A picture made ahead is kept as long as a ride lasts, shown or not, before it goes the way of unused ones: an effect may
    /// come back long after its first showing. The next ride's drawing ahead ends it sooner (<see cref="ForgetAhead"/>).
    /// </summary>
    internal const int FramesUntilShownAhead = 60 * 60 * 10;

    private readonly List<AtlasPage> pages = [];
    private readonly List<Texture> pageTextures = [];
    private readonly List<Texture> loose = [];
    private AtlasRegion? white;
    private AtlasRegion? dot;
    private float lastViewportScale;
    private int steadyFrames;
    private int refinementsLeft;

    public static Atlas Current => HostLocal<Atlas>.Value;

    /// <summary>Changes, between two pictures, when every region handed out so far has been dropped.</summary>
    public int Generation { get; private set; }

    /// <summary>The viewport's scale that the contents were made for. It waits for the end of a resizing drag.</summary>
    public float Scale { get; private set; } = Viewport.Scale;

    /// <summary>
    /// Set by a window: sprites then read their drawings in the background, before they are first shown, and what is set up
    /// under a loading screen is worth a <see cref="Rehearsal"/>.
    /// </summary>
    public bool PreparesAhead { get; set; }

    /// <summary>The shared pages, which a window keeps on the graphics card from the moment they are made.</summary>
    public IReadOnlyList<Texture> Pages => pageTextures;

    /// <summary>How many sprites' pictures have been rasterised so far. The glyphs of texts are not counted.</summary>
    public int Rasterised { get; private set; }

    public AtlasRegion White => white ??= Add(2, 2, canvas => canvas.Clear(SKColors.White));

    /// <summary>A white disc with a smooth rim: what particles and trails look like without a sprite.</summary>
    internal AtlasRegion Dot => dot ??= Add(DotSide, DotSide, canvas =>
    {
        using var paint = new SKPaint { Color = SKColors.White, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1) };
        canvas.DrawCircle(DotSide / 2, DotSide / 2, DotSide / 2 - 3, paint);
    });

    /// <summary>Gives a picture a place in a shared page until the <see cref="Generation"/> changes.</summary>
    public AtlasRegion Add(int width, int height, Action<SKCanvas> draw)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(Math.Max(width, height), AtlasPage.Side - 2);
        var (texture, padded) = Reserve(Math.Max(width, 1) + 2, Math.Max(height, 1) + 2);
        var area = SKRectI.Inflate(padded, -1, -1);
        var region = texture.Draw(area, draw);
        texture.Extrude(area);
        texture.Changes.Add(padded);
        return region;
    }

    public void Dispose()
    {
        pages.ForEach(page => page.Texture.Dispose());
        pages.Clear();
        pageTextures.Clear();
        loose.ForEach(texture => texture.Dispose());
        loose.Clear();
        white = dot = null;
        Generation++;
    }

    /// <summary>
    /// Like <see cref="Add"/>, but a large or tiling picture gets its own texture, which is disposed once long unused.
    /// </summary>
    internal AtlasRegion Place(int width, int height, Tiling tiling, Action<SKCanvas> draw)
    {
        Rasterised++;
        if (tiling == Tiling.None && width * height <= LargestSharedArea && width <= LargestSharedSide && height <= LargestSharedHeight)
        {
            return Add(width, height, draw);
        }

        var texture = new Texture(width, height, tiling, drawnOnce: true);
        loose.Add(texture);
        texture.Changes.Add(SKRectI.Create(width, height));
        return texture.Draw(SKRectI.Create(width, height), draw);
    }

    /// <summary>
    /// Runs <paramref name="draw"/> with every sprite that it draws rasterised at the density asked for, before the sprite is
    /// first shown. A resize that is still settling is taken first, since what is made for the old scale would soon be dropped.
    /// What is shown later adds to the pages as it comes, and a page that is made then costs its frame the making of a texture on
    /// the graphics card, so a fresh page is made now when less than a quarter of the newest is free and the budget allows one more.
    /// </summary>
    internal void Ahead(Action draw)
    {
        if (Scale != Viewport.Scale)
        {
            Dispose();
            Scale = Viewport.Scale;
        }

        var left = refinementsLeft;
        refinementsLeft = int.MaxValue;
        try
        {
            draw();
        }
        finally
        {
            refinementsLeft = left;
        }

        if (pages is [.., { HasRoomForARide: false }] && pages.Count < PageBudget)
        {
            AddPage();
        }
    }

    /// <summary>
    /// Ends the keep of what earlier rides drew ahead: it goes once unused, as any picture does, unless it is drawn ahead again.
    /// Called as a ride starts drawing ahead, so that ride after ride holds one ride's pictures and not those of all of them.
    /// </summary>
    public void ForgetAhead() => loose.ForEach(static texture => texture.IdleFrames = Math.Max(texture.IdleFrames, 0));

    /// <summary>Whether this frame still has time to rasterise again something that it could already draw.</summary>
    internal bool TakeRefinement() => refinementsLeft-- > 0;

    internal void BeginPicture(bool still)
    {
        refinementsLeft = still ? int.MaxValue : RefinementsPerFrame;
        steadyFrames = Viewport.Scale == lastViewportScale ? steadyFrames + 1 : 0;
        lastViewportScale = Viewport.Scale;
        var resized = Scale != Viewport.Scale && (still || pages.Count == 0 || steadyFrames >= FramesUntilResizeSettles);
        if (resized || pages.Count > PageBudget)
        {
            Dispose();
            Scale = Viewport.Scale;
        }

        for (var i = loose.Count - 1; i >= 0; i--)
        {
            if (++loose[i].IdleFrames > FramesUntilUnused)
            {
                loose[i].Dispose();
                loose.RemoveAt(i);
            }
        }
    }

    private float PageBudget => Math.Max(FewestPages, PagesAtCanvasSize * Scale * Scale);

    private void AddPage()
    {
        pages.Add(new AtlasPage());
        pageTextures.Add(pages[^1].Texture);
    }

    private (Texture Texture, SKRectI Area) Reserve(int width, int height)
    {
        for (var i = 0; ; i++)
        {
            if (i == pages.Count)
            {
                AddPage();
            }

            if (pages[i].Reserve(width, height) is { } area)
            {
                return (pages[i].Texture, area);
            }
        }
    }
}
