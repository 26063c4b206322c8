/*
 * Queues input changes as they arrive and, at the start of each frame, applies as many as one
 * frame can show without losing a press or release. The first change that does not fit stays at
 * the head with everything behind it, so order is kept across frames. Key and button changes,
 * typed text and wheel movement last one frame, while held keys, the held button and the position
 * carry over. Polled is raised last, so its handlers see finished state.
 */
namespace Engine.Input;

/// <summary>Turns queued input into each frame's state. A tap shorter than a frame is spread over two, so none is lost.</summary>
internal sealed class InputState : HostSystem
{
    private static readonly Vector2 OffScreen = new(-1, -1);

    public InputState()
    {
        App.FocusChanged += focused =>
        {
            if (!focused)
            {
                InputFeed.ReleaseAll();
            }
        };
    }

    /// <summary>Raised once the frame's state is complete.</summary>
    public event Action? Polled;

    public Queue<InputChange> Pending { get; } = new();
    public HashSet<Key> KeysHeld { get; } = [];
    public HashSet<Key> KeysDown { get; } = [];
    public HashSet<Key> KeysUp { get; } = [];
    public string Typed { get; private set; } = "";
    public Vector2 Position { get; private set; } = OffScreen;
    public Vector2 Delta { get; private set; }
    public bool ButtonHeld { get; private set; }
    public bool ButtonChanged { get; private set; }
    public float Wheel { get; private set; }

    /// <summary>This frame's releases were not the user's doing and must not count as clicks.</summary>
    public bool Cancelled { get; private set; }

    protected internal override void BeginFrame()
    {
        KeysDown.Clear();
        KeysUp.Clear();
        Typed = "";
        Wheel = 0;
        ButtonChanged = false;
        Cancelled = false;

        var before = Position;
        while (!Cancelled && Pending.TryPeek(out var change) && FitsThisFrame(change))
        {
            Apply(Pending.Dequeue());
        }

        // The first move away from the off-screen start counts as no motion, not as a jump from
        // (-1, -1).
        Delta = before == OffScreen ? Vector2.Zero : Position - before;
        Polled?.Invoke();
    }

    /// <summary>
    /// A key that goes down and up within one frame stops the queue at the up, which is applied in
    /// the next. A different position after a button change waits too, so a press or release keeps
    /// the place it happened at. A cancel waits for a frame without presses or releases, so it does
    /// not void an earlier click.
    /// </summary>
    private bool FitsThisFrame(InputChange change) => change.Kind switch
    {
        InputKind.Key => !KeysDown.Contains((Key)change.Code) && !KeysUp.Contains((Key)change.Code),
        InputKind.Move => !ButtonChanged || change.Amount == Position,
        InputKind.Button => !ButtonChanged || change.Down == ButtonHeld,
        InputKind.Cancel => !ButtonChanged && KeysDown.Count == 0 && KeysUp.Count == 0,
        _ => true,
    };

    private void Apply(InputChange change)
    {
        var key = (Key)change.Code;
        switch (change.Kind)
        {
            case InputKind.Key when change.Down && KeysHeld.Add(key):
                KeysDown.Add(key);
                break;
            case InputKind.Key when !change.Down && KeysHeld.Remove(key):
                KeysUp.Add(key);
                break;
            case InputKind.Character:
                Typed += (char)change.Code;
                break;
            case InputKind.Move:
                Position = change.Amount;
                break;
            case InputKind.Button when change.Down != ButtonHeld:
                ButtonHeld = change.Down;
                ButtonChanged = true;
                break;
            case InputKind.Wheel:
                Wheel += change.Amount.Y;
                break;
            case InputKind.Cancel:
                KeysUp.UnionWith(KeysHeld);
                KeysHeld.Clear();
                // Must read ButtonHeld before it is cleared: a release is reported only if the
                // button was down.
                ButtonChanged = ButtonHeld;
                ButtonHeld = false;
                Cancelled = true;
                break;
        }
    }
}
