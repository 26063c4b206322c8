namespace Engine.Rendering;

/// <summary>Turns the scene into a <see cref="DrawList"/>, on demand: a run that nobody looks at pays nothing for drawing.</summary>
public sealed class FrameComposer
{
    private static readonly Color Void = new(0, 0, 0, 1);

    private readonly DrawList list = new();
    private readonly List<Sortable> topLevel = [];
    private long registrations;

    public static FrameComposer Current => HostLocal<FrameComposer>.Value;

    /// <summary>Drawn after the world, in this order.</summary>
    public List<IOverlay> Overlays { get; } = [];

    internal HashSet<Renderer> Renderers { get; } = [];

    internal List<Camera> Cameras { get; } = [];

    /// <summary>
    /// Draws the present state. A <paramref name="still"/> is exact; a frame of a running window may put off
    /// sharpening a sprite rather than be late.
    /// </summary>
    public DrawList Compose(bool still = false)
    {
        Atlas.Current.BeginPicture(still);
        var camera = Camera.Main;
        list.Reset(camera?.Background ?? Void);
        if (camera != null)
        {
            list.View = camera.WorldToPixels;
            DrawWorld(camera.View);
        }

        foreach (var overlay in Overlays)
        {
            list.View = Matrix3x2.CreateScale(Viewport.PixelSize / Viewport.CanvasSize);
            overlay.Draw(list);
        }

        return list;
    }

    internal long NextRegistration() => ++registrations;

    private void DrawWorld(Rect view)
    {
        foreach (var renderer in Renderers)
        {
            if (renderer.Color.A > 0 && !renderer.IsInCanvas && renderer.IsSeenIn(view))
            {
                Enlist(renderer, renderer.Owner);
            }
        }

        Sortable.DrawAndClear(topLevel, list);
    }

    private void Enlist(Sortable item, SceneObject? searchFrom)
    {
        for (var node = searchFrom; node != null; node = node.Parent)
        {
            if (node.Get<SortingGroup>() is { Enabled: true } group)
            {
                group.Members.Add(item);
                if (group.Members.Count == 1)
                {
                    Enlist(group, node.Parent);
                }

                return;
            }
        }

        topLevel.Add(item);
    }
}
