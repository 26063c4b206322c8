using Engine.UI;

namespace Engine.Rendering;

/// <summary>
/// Draws objects and sprites once where nobody sees them, so that their pixels are made before they are first shown: under a
/// loading screen, and not in the frame in which they come into sight. The sizes to draw them at are those of a range of
/// cameras, given as half heights of the view in world units. A sprite's densities double from one to the next, so a range
/// of less than twice asks for one or two of them.
/// </summary>
public static class Rehearsal
{
    internal static readonly Rect Everywhere = Rect.FromCorners(new Vector2(-1e9f), new Vector2(1e9f));

    /// <summary>What the object and everything under it draws in its present pose, active or not, as such cameras show it.</summary>
    public static void Draw(SceneObject root, float nearest, float farthest)
    {
        var renderers = root.GetAllInChildren<Renderer>(includeInactive: true)
            .FindAll(static renderer => renderer is { Color.A: > 0, IsInCanvas: false, IsRehearsed: true });
        Draw(nearest, farthest, root.Position.XY(), list => Sortable.DrawAll(renderers, list));
    }

    /// <summary>
    /// The widgets of a screen's object and of everything under it, hidden and transparent ones too, where their rectangles put
    /// them now, as the window shows them.
    /// </summary>
    public static void DrawWidgets(SceneObject root)
    {
        var widgets = root.GetAllInChildren<Widget>(includeInactive: true);
        var list = new DrawList { IsRehearsal = true };
        Atlas.Current.Ahead(() =>
        {
            list.Reset(default);
            list.View = Matrix3x2.CreateScale(Viewport.PixelSize / Viewport.CanvasSize);
            HostLocal<LayoutQueue>.Value.Flush();
            widgets.ForEach(widget => widget.Show(list, Color.White));
        });
    }

    /// <summary>A sprite as such cameras show it on an object of the world's own scale.</summary>
    public static void Draw(Sprite sprite, float nearest, float farthest) =>
        Draw(nearest, farthest, Vector2.Zero, list => list.Sprite(sprite, Matrix3x2.Identity, Color.White));

    private static void Draw(float nearest, float farthest, Vector2 centre, Action<DrawList> draw)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(nearest);
        ArgumentOutOfRangeException.ThrowIfLessThan(farthest, nearest);
        var list = new DrawList { IsRehearsal = true };
        var atlas = Atlas.Current;
        atlas.Ahead(() =>
        {
            // From the nearest camera out, halving the pixels to a unit each time, and the farthest camera last.
            for (var size = nearest; ; size = MathF.Min(size * 2, farthest))
            {
                list.Reset(default);
                list.View = Matrix3x2.CreateTranslation(-centre) * Matrix3x2.CreateScale(atlas.Scale * Viewport.CanvasSize.Y / 2 / size);
                draw(list);
                if (size >= farthest)
                {
                    return;
                }
            }
        });
    }
}
