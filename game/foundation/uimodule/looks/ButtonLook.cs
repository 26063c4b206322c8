namespace Kestrun.UIModule;

/// <summary>Keeps a button's look in step with a state: applied on the first frame and on every change, never in between.</summary>
public abstract class ButtonLook : Component
{
    private Control? _button;
    private bool _interactable;
    private bool _init;

    protected virtual bool TrackedState => _button is { Interactable: true };

    protected abstract void Apply(bool state);

    protected override void OnCreated()
    {
        _button = Get<Control>();
        if (_button is null)
        {
            HostLog.Error("Have Not Button Component!!");
        }
    }

    protected override void OnFrame()
    {
        if (_button is not null && (!_init || TrackedState != _interactable))
        {
            _init = true;
            _interactable = TrackedState;
            Apply(_interactable);
        }
    }
}
