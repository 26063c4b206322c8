/*
 * Runs on each poll of the input: the mouse is routed first, then the key bindings, and each of
 * these drives a PointerEvent of its own. Those events send down, drag, up and click, and ask back
 * through IsPressed whether a finger holds the object. Hover and wheel are sent from here.
 */
namespace Engine.UI;

/// <summary>Turns each frame's raw input into events for the widgets.</summary>
internal sealed class PointerRouter
{
    private readonly InputState input = HostLocal<InputState>.Value;
    private readonly PointerEvent mouse = new();
    private readonly List<KeyBinding> bindings = [];
    private SceneObject? hovered;

    public PointerRouter() => input.Polled += Route;

    public void Add(KeyBinding binding)
    {
        if (!bindings.Contains(binding))
        {
            bindings.Add(binding);
        }
    }

    public bool IsHovered(SceneObject target) => hovered == target;

    /// <summary>
    /// The asking finger counts too, so PointerEvent calls this before it sets Pressed on a press,
    /// and after it clears Pressed on a release.
    /// </summary>
    public bool IsPressed(SceneObject? target)
    {
        foreach (var binding in bindings)
        {
            if (binding.Finger.Pressed == target)
            {
                return true;
            }
        }

        return mouse.Pressed == target;
    }

    private void Route()
    {
        RouteMouse();
        RouteKeys();
    }

    private void RouteMouse()
    {
        (mouse.Position, mouse.Delta, mouse.Wheel) = (input.Position, input.Delta, input.Wheel);
        mouse.Hit = UiInput.HitTest(input.Position);
        Hover(Handlers.Nearest<IPointerHandler>(mouse.Hit));

        // The two flags differ when the button was down before this poll: held without a change is
        // a hold, a change without held is a release.
        var wasHeld = input.ButtonHeld != input.ButtonChanged;
        if (wasHeld && input.Delta != Vector2.Zero)
        {
            mouse.Move();
        }

        if (input.ButtonChanged && wasHeld)
        {
            mouse.Release(mayClick: !input.Cancelled);
        }
        else if (input.ButtonChanged)
        {
            mouse.Press();
        }

        if (input.Wheel != 0)
        {
            var target = Handlers.Nearest<IWheelHandler>(mouse.Hit);
            Handlers.Send<IWheelHandler>(target, mouse, static (handler, e) => handler.OnWheel(e));
        }
    }

    private void Hover(SceneObject? target)
    {
        if (target == hovered)
        {
            return;
        }

        (var left, hovered) = (hovered, target);
        Handlers.Send<IPointerExitHandler>(left, mouse, static (handler, e) => handler.OnPointerExit(e));
        Handlers.Send<IPointerEnterHandler>(target, mouse, static (handler, e) => handler.OnPointerEnter(e));
    }

    // Newest first, and a key goes to one widget only. Handlers may add bindings meanwhile; those wait for the next frame.
    private void RouteKeys()
    {
        var taken = Key.None;
        for (var i = bindings.Count - 1; i >= 0; i--)
        {
            var binding = bindings[i];
            binding.Follow(input, ref taken);
            // A binding that stops mid-press is released by Follow without a click, as Aim fails,
            // and removed in the same pass. Going backwards, the removal shifts only entries
            // already visited.
            if (!binding.IsRunning && binding.Finger.Pressed is null)
            {
                bindings.RemoveAt(i);
            }
        }
    }
}
