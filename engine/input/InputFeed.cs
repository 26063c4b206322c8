namespace Engine.Input;

/// <summary>Where the window and the driver put input. It takes effect, in order, from the next frame on.</summary>
public static class InputFeed
{
    /// <summary>Whether a key or the pointer's button went down in this frame.</summary>
    public static bool AnyWentDown => Keyboard.AnyWentDown || Pointer.WentDown;

    public static void SetKey(Key key, bool down) => Add(new InputChange(InputKind.Key, (int)key, down));

    public static void MovePointer(Vector2 screenPoint) => Add(new InputChange(InputKind.Move, Amount: screenPoint));

    public static void SetButton(bool down) => Add(new InputChange(InputKind.Button, Down: down));

    public static void Scroll(float notches) => Add(new InputChange(InputKind.Wheel, Amount: new Vector2(0, notches)));

    public static void Type(char character) => Add(new InputChange(InputKind.Character, character));

    /// <summary>Lets go of everything without clicking anything, as a loss of focus does.</summary>
    public static void ReleaseAll() => Add(new InputChange(InputKind.Cancel));

    private static void Add(InputChange change) => HostLocal<InputState>.Value.Pending.Enqueue(change);
}
