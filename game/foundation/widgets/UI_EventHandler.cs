/*
 * Turns pointer interface calls into plain actions, so other code can react without a component of
 * its own. Down, drag and up also keep a pressed flag, which OnFrame reads to repeat
 * OnPressedHandler. An action left null is skipped.
 */
namespace Rimfall.Foundation;

/// <summary>Relays the pointer's callbacks on its object to actions that other code sets.</summary>
public sealed class UI_EventHandler : Component,
    IPointerClickHandler, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private bool _pressed;

    /// <summary>
    /// Plain assignment replaces the earlier action; use += to keep both.
    /// </summary>
    public Action? OnClickHandler { get; set; }

    /// <summary>Runs every frame while the object is pressed.</summary>
    public Action? OnPressedHandler { get; set; }

    public Action? OnPointerDownHandler { get; set; }

    public Action? OnPointerUpHandler { get; set; }

    public Action<PointerEvent>? OnDragHandler { get; set; }

    public Action<PointerEvent>? OnBeginDragHandler { get; set; }

    public Action<PointerEvent>? OnEndDragHandler { get; set; }

    public void OnPointerClick(PointerEvent e) => OnClickHandler?.Invoke();

    public void OnPointerDown(PointerEvent e)
    {
        _pressed = true;
        OnPointerDownHandler?.Invoke();
    }

    public void OnPointerUp(PointerEvent e)
    {
        _pressed = false;
        OnPointerUpHandler?.Invoke();
    }

    public void OnBeginDrag(PointerEvent e) => OnBeginDragHandler?.Invoke(e);

    public void OnDrag(PointerEvent e)
    {
        // A drag counts as pressed by itself, even if no pointer down was received here.
        _pressed = true;
        OnDragHandler?.Invoke(e);
    }

    /// <summary>
    /// Leaves the pressed flag alone; only OnPointerUp clears it.
    /// </summary>
    public void OnEndDrag(PointerEvent e) => OnEndDragHandler?.Invoke(e);

    protected override void OnFrame()
    {
        if (_pressed)
        {
            OnPressedHandler?.Invoke();
        }
    }
}
