namespace Engine.UI;

/// <summary>Lets keys press and release its object like a finger, while a click could reach it.</summary>
public sealed class KeyBinding : UiComponent
{
    [Authored] public Key[] Keys { get; set; } = [];

    /// <summary>For pedals: a key that is already down presses as soon as the object can be reached.</summary>
    [Authored] public bool Hold { get; set; }

    internal PointerEvent Finger { get; } = new();

    internal void Follow(InputState input, ref Key taken)
    {
        if (Finger.Pressed is not null)
        {
            var reachable = Aim();
            if (!reachable || FirstOf(input.KeysHeld) == Key.None)
            {
                Finger.Release(mayClick: reachable && !input.Cancelled);
            }
        }
        else if (FirstOf(Hold ? input.KeysHeld : input.KeysDown) is not Key.None and var key && key != taken && Aim())
        {
            taken = key;
            Finger.Press();
        }
    }

    protected override void OnEnabled() => HostLocal<PointerRouter>.Value.Add(this);

    private Key FirstOf(HashSet<Key> keys)
    {
        foreach (var key in Keys)
        {
            if (keys.Contains(key))
            {
                return key;
            }
        }

        return Key.None;
    }

    private bool Aim()
    {
        if (!IsRunning || UiInput.ReachablePoint(Owner) is not { } point)
        {
            return false;
        }

        (Finger.Position, Finger.Hit) = (point, Owner);
        return true;
    }
}
