/*
 * Turns mouse, wheel and touch input into moves and scales of the map. OnFrame first lets the
 * player's hand break off a settling glide, stands aside while a tween holds touchBlock, then
 * reads either the touches or the mouse, and last lets a fling glide on. The readers call
 * BeginPan, Pan, EndPan and ZoomBy, which place the map through MoveMapPosition and ZoomAtPoint,
 * where its bounds are kept. EndPan leaves GlideOn its target in smoothTargetPos, and sinceHand
 * feeds IsIdle.
 */
namespace Rimfall.UI.Lobby;

// Dragging, gliding on, the wheel and the pinch.
public sealed partial class UI_MapMovement : IDragHandler
{
    private const float WheelDeadZone = 0.001f;
    private const float PinchPerPixel = 0.01f;
    private const float InertiaShare = 0.1f;
    private const float ArrivedDistance = 0.1f;

    /// <summary>Longer than the gap between two notches of a spun wheel or two strokes of a drag: the map is not idle between them.</summary>
    private const float HandRestSeconds = 0.25f;

    [Authored] private float zoomSpeed = 0.1f;
    [Authored] private float panSpeed = 1;
    [Authored] private float inertiaDuration = 0.5f;
    [Authored] private float smoothTime = 0.2f;

    private Vector2 lastInputPosition;
    private bool isPanning;
    private int previousTouchCount;
    private Vector2 panVelocity;
    private Vector2 currentVelocity;
    private Vector2 smoothTargetPos;
    /// <summary>
    /// Starts at the full rest, so that the map can count as idle before any gesture; BeginPan, Pan
    /// and ZoomBy set it back to 0.
    /// </summary>
    private float sinceHand = HandRestSeconds;

    /// <summary>The pointer is read each frame. Taking the drag only keeps a pan that began on a node from clicking it.</summary>
    public void OnDrag(PointerEvent e)
    {
    }

    protected override void OnFrame()
    {
        sinceHand += Clock.Delta;
        // Comes before the input is read, so that the press or wheel turn that stops the glide can
        // also act in this same frame.
        if (isSettling && IsTakenInHand())
        {
            mapRect.KillTweens();
            isSettling = false;
        }

        if (touchBlock)
        {
            // The tween owns the position now, so GlideOn is skipped too. A button held down
            // through the tween pans again only after a new press.
            isPanning = false;
            return;
        }

        if (UIManager.Instance.IsDontTouchField() || TutorialManager.IsRunningTutorial)
        {
            isPanning = false;
        }
        else if (Services.Find<ITouchScreen>() is { HasMouse: false } screen)
        {
            ReadTouches(screen.Touches);
        }
        else
        {
            ReadMouse();
        }

        // Runs even where a popup or the tutorial keeps the input out, so a fling already under
        // way still plays out.
        GlideOn();
    }

    private static bool IsTakenInHand() =>
        Pointer.WentDown || Math.Abs(Pointer.Wheel) > WheelDeadZone || Services.Find<ITouchScreen>() is { Touches.Count: > 0 };

    private void ReadMouse()
    {
        if (Pointer.WentDown)
        {
            BeginPan(Pointer.Position);
        }
        else if (Pointer.IsHeld && isPanning)
        {
            Pan(Pointer.Position);
        }

        // No else here: a press and its release within one frame both count, and since BeginPan
        // zeroed the velocity they fling nothing.
        if (Pointer.WentUp)
        {
            EndPan();
        }

        if (Math.Abs(Pointer.Wheel) > WheelDeadZone)
        {
            ZoomBy(Pointer.Wheel * zoomSpeed);
        }
    }

    private void ReadTouches(IReadOnlyList<Touch> touches)
    {
        switch (touches)
        {
            case []:
                return;
            case [var first, var second, ..]:
                var gap = first.Position - second.Position;
                // Taking the deltas back gives the gap one step earlier. At the default zoomSpeed,
                // a gap grown from 200 to 300 pixels adds 100 * 0.1 * 0.01 = 0.1 to the scale.
                var gapBefore = gap - (first.Delta - second.Delta);
                ZoomBy((gap.Length() - gapBefore.Length()) * zoomSpeed * PinchPerPixel);
                isPanning = false;
                break;
            // The finger left over from a pinch starts no pan: with isPanning cleared, its later
            // moves fail the guard of the Moved case.
            case [var leftOver] when previousTouchCount > 1:
                lastInputPosition = leftOver.Position;
                isPanning = false;
                break;
            case [{ Phase: TouchPhase.Began } touch]:
                BeginPan(touch.Position);
                break;
            case [{ Phase: TouchPhase.Moved } touch] when isPanning:
                Pan(touch.Position);
                break;
            case [{ Phase: TouchPhase.Ended or TouchPhase.Cancelled }]:
                EndPan();
                break;
        }

        previousTouchCount = touches.Count;
    }

    private void BeginPan(Vector2 point)
    {
        sinceHand = 0;
        lastInputPosition = point;
        isPanning = true;
        panVelocity = Vector2.Zero;
    }

    private void Pan(Vector2 point)
    {
        sinceHand = 0;
        var moved = point - lastInputPosition;
        // Only the latest step counts, so a mouse held still before its release leaves 0 and no
        // fling. A frame time of 0 must not be divided by.
        panVelocity = Clock.Delta > 0 ? moved / Clock.Delta : Vector2.Zero;
        MoveMapPosition(mapRect.At + moved * panSpeed, MoveTweenType.None);
        lastInputPosition = point;
    }

    private void EndPan()
    {
        // A release that ends no pan (the click that closed a popup) must not replay the last fling.
        if (!isPanning)
        {
            panVelocity = Vector2.Zero;
        }

        isPanning = false;
        // At 1000 units a second and the default duration, the fling aims 1000 * 0.5 * 0.1 = 50
        // units further on.
        smoothTargetPos = mapRect.At + panVelocity * inertiaDuration * InertiaShare;
        MoveMapPosition(mapRect.At, MoveTweenType.Touch);
    }

    private void ZoomBy(float step)
    {
        sinceHand = 0;
        panVelocity = Vector2.Zero;
        ZoomAtPoint(ScreenCentre, Scalar.Clamp(Scale + step, minZoom, maxZoom), isTween: false);
    }

    private void GlideOn()
    {
        var at = mapRect.At;
        // The velocity does not decay here; it only tells that there was a fling. The glide ends
        // near smoothTargetPos, which the margin's pull sets to the place it brought the map to.
        if (isPanning || isSettling || panVelocity.LengthSquared() < NegligibleSquared || Vector2.Distance(at, smoothTargetPos) < ArrivedDistance)
        {
            return;
        }

        var x = Scalar.SmoothDamp(at.X, smoothTargetPos.X, ref currentVelocity.X, smoothTime, Clock.Delta);
        var y = Scalar.SmoothDamp(at.Y, smoothTargetPos.Y, ref currentVelocity.Y, smoothTime, Clock.Delta);
        MoveMapPosition(new Vector2(x, y), MoveTweenType.Touch);
    }
}
