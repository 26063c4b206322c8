namespace Pruvin.Tween;

/// <summary>A <see cref="TriggerTween"/> that ignores the pointer while the button of its object is not interactable.</summary>
public sealed class ButtonTween : TriggerTween
{
    public bool IsPointerDown { get; private set; }

    private bool IsButtonDead => Get<Button>() is { Interactable: false };

    public override void OnPointerDown(PointerEvent e)
    {
        if (!IsButtonDead)
        {
            Raise(pressed: true);
            IsPointerDown = true;
        }
    }

    public override void OnPointerUp(PointerEvent e)
    {
        if (!IsButtonDead)
        {
            Raise(pressed: false);
            IsPointerDown = false;
        }
    }

    /// <summary>Releases an accepted press from elsewhere.</summary>
    public void PointerUp()
    {
        if (IsPointerDown)
        {
            IsPointerDown = false;
            Raise(pressed: false);
        }
    }
}
