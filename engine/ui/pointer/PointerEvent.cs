namespace Engine.UI;

/// <summary>
/// One finger on the screen: the mouse, or a bound key. Handlers are shown the same object from press to release.
/// </summary>
public sealed class PointerEvent
{
    private const float DragThreshold = 14;
    private const double DoubleClickSeconds = 0.4;

    private SceneObject? clickTarget;
    private SceneObject? dragTarget;
    private SceneObject? lastPressed;
    private double lastPressTime = double.NegativeInfinity;

    /// <summary>In screen units.</summary>
    public Vector2 Position { get; internal set; }

    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; private set; }

    public float Wheel { get; internal set; }

    /// <summary>What lies under the pointer.</summary>
    public SceneObject? Hit { get; internal set; }

    public bool IsDragging { get; private set; }

    /// <summary>The second press of a double click, which met something else than the first: the screen changed in between.</summary>
    public bool IsStray { get; private set; }

    internal SceneObject? Pressed { get; private set; }

    private static PointerRouter Router => HostLocal<PointerRouter>.Value;

    internal void Press()
    {
        var target = Handlers.Pressable(Hit);
        IsStray = target != lastPressed && Clock.PreciseRealTime - lastPressTime < DoubleClickSeconds
            && Vector2.Distance(Position, PressPosition) < DragThreshold;
        (PressPosition, lastPressed, lastPressTime) = (Position, target, Clock.PreciseRealTime);
        clickTarget = Handlers.Nearest<IPointerClickHandler>(Hit);
        dragTarget = Handlers.Nearest<IDragHandler>(Hit);
        if (clickTarget != target)
        {
            clickTarget = null;
        }

        var wasPressed = Router.IsPressed(target);
        Pressed = target;
        if (!wasPressed)
        {
            Handlers.Send<IPointerDownHandler>(target, this, static (handler, e) => handler.OnPointerDown(e));
        }
    }

    internal void Move()
    {
        if (!dragTarget.Exists() || !dragTarget.IsActiveInScene)
        {
            return;
        }

        if (!IsDragging && Vector2.Distance(Position, PressPosition) >= DragThreshold)
        {
            BeginDrag();
        }

        if (IsDragging)
        {
            Handlers.Send<IDragHandler>(dragTarget, this, static (handler, e) => handler.OnDrag(e));
        }
    }

    internal void Release(bool mayClick)
    {
        var clicked = mayClick && Handlers.Nearest<IPointerClickHandler>(Hit) == clickTarget ? clickTarget : null;
        LetGo();
        Handlers.Send<IPointerClickHandler>(clicked, this, static (handler, e) => handler.OnPointerClick(e));
        if (IsDragging)
        {
            Handlers.Send<IEndDragHandler>(dragTarget, this, static (handler, e) => handler.OnEndDrag(e));
        }

        (IsDragging, dragTarget) = (false, null);
    }

    private void BeginDrag()
    {
        IsDragging = true;
        if (dragTarget != Pressed)
        {
            LetGo();
        }

        Handlers.Send<IBeginDragHandler>(dragTarget, this, static (handler, e) => handler.OnBeginDrag(e));
    }

    // An object held by the mouse and a key at once stays down until both have let go.
    private void LetGo()
    {
        var target = Pressed;
        (Pressed, clickTarget) = (null, null);
        if (!Router.IsPressed(target))
        {
            Handlers.Send<IPointerUpHandler>(target, this, static (handler, e) => handler.OnPointerUp(e));
        }
    }
}
