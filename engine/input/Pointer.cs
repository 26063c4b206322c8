namespace Engine.Input;

/// <summary>This frame's mouse, whatever the interface did with it. Points are in screen units, y up.</summary>
public static class Pointer
{
    public static Vector2 Position => State.Position;

    public static bool IsHeld => State.ButtonHeld;

    public static bool WentDown => State.ButtonChanged && State.ButtonHeld;

    public static bool WentUp => State.ButtonChanged && !State.ButtonHeld;

    /// <summary>About 1 a notch, positive away from the user.</summary>
    public static float Wheel => State.Wheel;

    private static InputState State => HostLocal<InputState>.Value;
}
