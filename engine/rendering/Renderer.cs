namespace Engine.Rendering;

/// <summary>The base of everything that shows in the world. A subclass that overrides the enable callbacks must call these.</summary>
public abstract class Renderer : Sortable
{
    [Authored]
    public Color Color { get; set; } = Color.White;

    [Authored]
    public Look Look { get; set; }

    /// <summary>What the picture's black becomes.</summary>
    [Authored]
    public Color DarkTint { get; set; }

    public Paint Paint => new(Color, Look, DarkTint);

    /// <summary>A box round all that is drawn, in the object's own space.</summary>
    public abstract Rect LocalBounds { get; }

    /// <summary>A box round all that is drawn, in the world.</summary>
    public virtual Rect Bounds => LocalBounds.Transformed(Owner.LocalToWorld);

    /// <summary>Drawn by a widget, and so left out of the world.</summary>
    internal bool IsInCanvas { get; set; }

    /// <summary>Whether drawing is worth while for a camera that sees this much of the world.</summary>
    public virtual bool IsSeenIn(Rect view) => Bounds.Overlaps(view);

    /// <summary>Whether a rehearsal draws it: what shows anywhere as it stands, and what shows only what it is still to emit.</summary>
    internal virtual bool IsRehearsed => IsSeenIn(Rehearsal.Everywhere);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        FrameComposer.Current.Renderers.Add(this);
    }

    protected override void OnDisabled() => FrameComposer.Current.Renderers.Remove(this);
}
