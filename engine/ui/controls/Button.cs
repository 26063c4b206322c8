namespace Engine.UI;

/// <summary>Runs its authored calls and raises <see cref="Clicked"/> when clicked.</summary>
public class Button : Control, IPointerClickHandler
{
    [Authored] private MethodCall[] onClick = [];

    public event Action? Clicked;

    public void Click()
    {
        if (!IsInteractable)
        {
            return;
        }

        foreach (var call in onClick)
        {
            call.Invoke();
        }

        Clicked?.Invoke();
    }

    void IPointerClickHandler.OnPointerClick(PointerEvent e) => Click();
}
