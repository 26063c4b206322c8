namespace Pruvin.Tween;

/// <summary>Plays the tweens of its object forward on a press and in reverse on the release.</summary>
public class TriggerTween : Component, IPointerDownHandler, IPointerUpHandler
{
    [Authored] private List<MethodCall> _eventOnPointerDown = [];
    [Authored] private List<MethodCall> _eventOnPointerUp = [];

    private Tween[] tweens = [];

    public virtual void OnPointerDown(PointerEvent e) => Raise(pressed: true);

    public virtual void OnPointerUp(PointerEvent e) => Raise(pressed: false);

    protected override void OnCreated() => tweens = [.. GetAll<Tween>()];

    protected void Raise(bool pressed)
    {
        (pressed ? _eventOnPointerDown : _eventOnPointerUp).ForEach(static call => call.Invoke());
        foreach (var tween in tweens)
        {
            tween.Play(forward: pressed);
        }
    }
}
