namespace Engine.Rendering;

/// <summary>Whether a spline turns a corner at a point or curves through it.</summary>
public enum TangentMode
{
    Linear,
    Continuous,
}
