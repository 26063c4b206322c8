namespace Engine.Input;

/// <summary>This frame's keys, whatever the interface did with them.</summary>
public static class Keyboard
{
    public static bool AnyWentDown => State.KeysDown.Count > 0;

    /// <summary>The characters typed in this frame.</summary>
    public static string Typed => State.Typed;

    private static InputState State => HostLocal<InputState>.Value;

    public static bool IsHeld(Key key) => State.KeysHeld.Contains(key);

    public static bool WentDown(Key key) => State.KeysDown.Contains(key);

    public static bool WentUp(Key key) => State.KeysUp.Contains(key);
}
