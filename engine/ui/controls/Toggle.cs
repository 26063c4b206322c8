/*
 * Holds an on/off state and activates one of two objects to match. Clicks, IsOn and
 * SetWithoutNotify all end in Set, which switches the rest of the group off before this toggle
 * raises Changed, so its listeners find the group settled.
 */
namespace Engine.UI;

/// <summary>A switch, or in a <see cref="ToggleGroup"/> one of several choices.</summary>
public sealed class Toggle : Control, IPointerClickHandler
{
    [Authored] private bool isOn;
    [Authored] private ToggleGroup? group;
    [Authored] private SceneObject? whenOn;
    [Authored] private SceneObject? whenOff;

    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void SetWithoutNotify(bool isOn) => Set(isOn, notify: false);

    void IPointerClickHandler.OnPointerClick(PointerEvent e)
    {
        // A click cannot switch off the chosen toggle of a group that needs one, though setting
        // IsOn can.
        if (IsInteractable && !(isOn && group is { AllowNone: false }))
        {
            IsOn = !isOn;
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        JoinGroup();
        ShowState();
    }

    protected override void OnDestroyed() => group?.Members.Remove(this);

    private void JoinGroup()
    {
        if (group is not null && !group.Members.Contains(this))
        {
            group.Members.Add(this);
        }
    }

    private void Set(bool isOn, bool notify)
    {
        if (this.isOn == isOn)
        {
            return;
        }

        this.isOn = isOn;
        ShowState();
        JoinGroup();
        // Without a group the comparison with null is false. Members are switched off with false,
        // which skips this loop, so the recursion ends there.
        for (var i = 0; isOn && i < group?.Members.Count; i++)
        {
            if (group.Members[i] != this)
            {
                group.Members[i].Set(false, notify);
            }
        }

        if (notify)
        {
            Changed?.Invoke(isOn);
        }
    }

    private void ShowState()
    {
        whenOn?.Active = isOn;
        whenOff?.Active = !isOn;
    }
}
