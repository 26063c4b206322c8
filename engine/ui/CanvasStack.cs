/*
 * Keeps the enabled canvases sorted by order and walks them in opposite directions: forwards to
 * draw, backwards to find the front object under a point. Both walks first flush pending layouts
 * and settle each canvas, so they work on current rectangles. A nested canvas that is enabled is a
 * separate entry here, and FollowsParent keeps the hit search of the outer one from entering it.
 */
namespace Engine.UI;

/// <summary>The running canvases from back to front: draws them and finds what lies under a point.</summary>
internal sealed class CanvasStack : IOverlay
{
    private readonly List<Canvas> canvases = [];

    public CanvasStack()
    {
        FrameComposer.Current.Overlays.Add(this);
        _ = HostLocal<PointerRouter>.Value;
    }

    public List<Canvas> BackToFront
    {
        get
        {
            // An insertion sort is stable, and free when no order has changed.
            for (var i = 1; i < canvases.Count; i++)
            {
                // Orders 0, 2, 1 take one swap to become 0, 1, 2. Equal orders never swap, which
                // leaves the later enabled canvas in front.
                for (var j = i; j > 0 && canvases[j - 1].Order > canvases[j].Order; j--)
                {
                    (canvases[j - 1], canvases[j]) = (canvases[j], canvases[j - 1]);
                }
            }

            return canvases;
        }
    }

    public void Add(Canvas canvas) => canvases.Add(canvas);

    public void Remove(Canvas canvas) => canvases.Remove(canvas);

    public void Draw(DrawList list)
    {
        HostLocal<LayoutQueue>.Value.Flush();
        foreach (var canvas in BackToFront)
        {
            canvas.Rect.Settle();
            WidgetPainter.Draw(list, canvas.Owner, new Color(1, 1, 1, UiGroup.AlphaOf(canvas.Owner.Parent)));
        }
    }

    public SceneObject? HitTest(Vector2 point)
    {
        if (!Rect.FromSize(Vector2.Zero, Canvas.ScreenSize).Contains(point))
        {
            return null;
        }

        HostLocal<LayoutQueue>.Value.Flush();
        var canvases = BackToFront;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            canvases[i].Rect.Settle();
            // Groups above the canvas are checked here because HitWithin only looks from the
            // canvas's object downwards.
            if (UiGroup.CatchesInput(canvases[i].Owner) && HitWithin(canvases[i].Owner, point) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    /// <summary>Whether a child is drawn with its parent's canvas, rather than hidden or with a canvas of its own.</summary>
    public static bool FollowsParent(SceneObject child) => child.Active && child.Get<Canvas>() is not { Enabled: true };

    private static SceneObject? HitWithin(SceneObject owner, Vector2 point)
    {
        if (owner.Get<UiGroup>() is { Enabled: true, BlocksInput: false } || (Clip.IsOn(owner) && !owner.Rect().Contains(point)))
        {
            return null;
        }

        // Later children are tried first, and children before their owner. A child may be hit
        // outside its owner's rectangle unless the owner clips.
        for (var i = owner.ChildList.Count - 1; i >= 0; i--)
        {
            if (FollowsParent(owner.ChildList[i]) && HitWithin(owner.ChildList[i], point) is { } hit)
            {
                return hit;
            }
        }

        // A group's Interactable plays no part, so a disabled control is still found and covers
        // what is behind it.
        var isTarget = owner.Get<Widget>() is { Enabled: true, HitTarget: true }
            || owner.Get<IPointerHandler>() is Component { Enabled: true };
        return isTarget && owner.Rect().Contains(point) ? owner : null;
    }
}
