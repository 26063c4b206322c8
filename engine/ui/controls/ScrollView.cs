namespace Engine.UI;

/// <summary>A window onto larger content, moved by dragging and by the wheel. It clips its children.</summary>
public sealed class ScrollView : UiComponent, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IWheelHandler
{
    private const float GlideDecay = 3.5f;
    private const float WheelEase = 18;
    private const float VelocityEase = 20;
    private const float RestSpeed = 8;
    private const float RestDistance = 0.05f;
    private const float ShortestThumb = 0.1f;
    private const float SnapSpeed = 900;
    private const float SnapEase = 14;

    [Authored] private SceneObject content = null!;
    [Authored] private SceneObject? thumb;
    [Authored] private bool? vertical;

    private bool dragging;
    private Vector2 dragged;
    private Vector2 wheelLeft;

    public event Action? Scrolled;

    [Authored] public bool Horizontal { get; set; }

    [Authored] public bool Inertia { get; set; } = true;

    /// <summary>Whether a sideways row comes to rest only where its edges cut none of the content's entries, when it can.</summary>
    [Authored] public bool RestOnWholeEntries { get; set; }

    /// <summary>How deep the content fades out toward an edge beyond which more of it lies, so that no entry ends in a hard cut.</summary>
    [Authored] public float Fade { get; set; }

    /// <summary>How far a notch of the wheel scrolls.</summary>
    [Authored] public float WheelStep { get; set; } = 160;

    public bool Vertical
    {
        get => vertical ?? !Horizontal;
        set => vertical = value;
    }

    public UiRect Content => content.Rect();

    public Vector2 Velocity { get; set; }

    /// <summary>(0, 0) shows the content's bottom left, (1, 1) its top right.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (hidden, offset) = (Hidden, Offset);
            return new Vector2(hidden.X > 0 ? offset.X / hidden.X : 0, hidden.Y > 0 ? offset.Y / hidden.Y : 1);
        }
        set
        {
            Content.RebuildLayout();
            StopMovement();
            MoveBy(Offset - (Hidden * value));
        }
    }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    // Measured in the space of the content's parent, which is this object or a viewport inside it.
    private Rect Window => content.Parent!.Rect().Bounds;

    private Vector2 Hidden => (Content.Size * content.LocalScale.XY()) - Window.Size;

    private Vector2 Offset => Window.Min - ((Content.Bounds.Min * content.LocalScale.XY()) + content.LocalPosition.XY());

    public void StopMovement() => (Velocity, wheelLeft) = (Vector2.Zero, Vector2.Zero);

    /// <summary>
    /// The fade's depth on the screen at the left, bottom, right and top edges: none at an edge that nothing lies beyond, and
    /// shallower as the content's end comes near it.
    /// </summary>
    internal Vector4 FadeDepths()
    {
        // How far the content reaches past each edge; a content shorter than the window reaches past neither.
        var (hidden, offset) = (Hidden, Offset);
        var beyond = new Vector4(offset.X, offset.Y, hidden.X - offset.X, hidden.Y - offset.Y) * new Vector4(Axes, Axes.X, Axes.Y);
        var toScreen = Window.Height > 0 ? Owner.Rect().WorldBounds.Height / Window.Height : 1;
        return Vector4.Clamp(beyond, Vector4.Zero, new Vector4(Fade)) * toScreen;
    }

    /// <summary>Brings a part of the content as near to the middle as it can come.</summary>
    public void ScrollTo(UiRect target)
    {
        Content.RebuildLayout();
        StopMovement();
        MoveBy(Window.Center - ToWindow(target.WorldBounds.Center));
    }

    void IPointerDownHandler.OnPointerDown(PointerEvent e) => StopMovement();

    void IBeginDragHandler.OnBeginDrag(PointerEvent e)
    {
        StopMovement();
        dragging = true;
    }

    void IDragHandler.OnDrag(PointerEvent e) => dragged += MoveBy(ToWindow(e.Position) - ToWindow(e.Position - e.Delta));

    void IEndDragHandler.OnEndDrag(PointerEvent e) => dragging = false;

    void IWheelHandler.OnWheel(PointerEvent e)
    {
        Velocity = Vector2.Zero;
        wheelLeft += (Vertical ? -Vector2.UnitY : Vector2.UnitX) * e.Wheel * WheelStep;
    }

    protected override void OnDisabled()
    {
        StopMovement();
        dragging = false;
    }

    protected override void OnLateFrame()
    {
        var delta = Clock.UnscaledDelta;
        if (dragging && delta > 0)
        {
            Velocity = Vector2.Lerp(Velocity, dragged / delta, 1 - MathF.Exp(-VelocityEase * delta));
        }
        else
        {
            Velocity = Inertia && Velocity.Length() > RestSpeed ? Velocity * MathF.Exp(-GlideDecay * delta) : Vector2.Zero;
            var wheel = wheelLeft.Length() > 1 ? wheelLeft * (1 - MathF.Exp(-WheelEase * delta)) : wheelLeft;
            wheelLeft -= wheel;

            // Also with nothing to move by: the content may have shrunk, or been moved out of range.
            HostLocal<LayoutQueue>.Value.Flush();
            if (MoveBy((Velocity * delta) + wheel + Snap(delta)) == Vector2.Zero && delta > 0)
            {
                StopMovement();
            }
        }

        dragged = Vector2.Zero;
        ShowThumb();
    }

    /// <summary>
    /// The distance scrolled from the start, nearest to <paramref name="scrolled"/>, at which no entry is cut, and which shows
    /// <paramref name="shown"/> whole when it is given and can be. Without such a place, the nearest place an entry starts.
    /// </summary>
    public float NearestRest(float scrolled, UiRect? shown = null)
    {
        Content.RebuildLayout();
        var start = ToWindow(Content.WorldBounds.Min).X;
        var spans = content.Children.Where(static entry => entry.Active && entry.Get<UiRect>() is not null)
            .Select(entry => (Left: ToWindow(entry.Rect().WorldBounds.Min).X - start, Right: ToWindow(entry.Rect().WorldBounds.Max).X - start))
            .ToList();
        if (spans.Count == 0)
        {
            return scrolled;
        }

        var (width, end, lead, tail) = (Window.Width, Math.Max(0, Hidden.X), spans.Min(s => s.Left), Content.Width - spans.Max(s => s.Right));
        var places = spans.SelectMany(s => new[] { s.Left - lead, s.Right + tail - width }).Select(place => Scalar.Clamp(place, 0, end)).ToList();
        bool Whole((float Left, float Right) s, float at) => s.Left >= at - 0.5f && s.Right <= at + width + 0.5f;
        bool Clean(float at) => spans.TrueForAll(s => Whole(s, at) || s.Right <= at + 0.5f || s.Left >= at + width - 0.5f);
        var shownSpan = shown is null ? ((float, float)?)null
            : (ToWindow(shown.WorldBounds.Min).X - start, ToWindow(shown.WorldBounds.Max).X - start);
        var clean = places.FindAll(Clean);
        var fitting = shownSpan is { } wanted ? clean.FindAll(at => Whole(wanted, at)) : clean;
        var from = fitting.Count > 0 ? fitting : clean.Count > 0 ? clean : places;
        return from.MinBy(place => Math.Abs(place - scrolled));
    }

    /// <summary>Once a glide has nearly spent itself, the way on toward the nearest place to rest.</summary>
    private Vector2 Snap(float delta)
    {
        if (!RestOnWholeEntries || !Horizontal || Velocity.Length() > SnapSpeed || wheelLeft.Length() > 1)
        {
            return Vector2.Zero;
        }

        Velocity = Vector2.Zero;
        var left = Offset.X - NearestRest(Offset.X);
        return new Vector2(Math.Abs(left) > 1 ? left * (1 - MathF.Exp(-SnapEase * delta)) : left, 0);
    }

    private Vector2 ToWindow(Vector2 screenPoint) =>
        Matrix3x2.Invert(content.Parent!.LocalToWorld, out var toLocal) ? Vector2.Transform(screenPoint, toLocal) : Window.Center;

    /// <summary>Moves the content as far as its range allows, and answers how far that was.</summary>
    private Vector2 MoveBy(Vector2 wanted)
    {
        var (hidden, offset) = (Hidden, Offset);

        // Content smaller than the window rests where its pivot says.
        var rest = Vector2.Min(hidden, Vector2.Zero) * Content.Pivot;
        var move = (offset - Vector2.Clamp(offset - wanted, rest, Vector2.Max(hidden, rest))) * Axes;
        if (move.Length() < RestDistance)
        {
            return Vector2.Zero;
        }

        Content.At += move;
        Scrolled?.Invoke();
        return move;
    }

    private void ShowThumb()
    {
        if (thumb is null)
        {
            return;
        }

        var axis = Vertical ? 1 : 0;
        thumb.Active = Hidden[axis] > RestDistance;
        if (thumb.Active)
        {
            var length = MathF.Max(ShortestThumb, Window.Size[axis] / (Window.Size[axis] + Hidden[axis]));
            var start = Scalar.Clamp01(NormalizedPosition[axis]) * (1 - length);
            thumb.Rect().Anchor = Vertical ? new Anchor(0, start, 1, start + length) : new Anchor(start, 0, start + length, 1);
        }
    }
}
