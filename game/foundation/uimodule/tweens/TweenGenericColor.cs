/*
 * Supplies the channel-by-channel arithmetic with which TweenGeneric computes each frame's colour.
 */
namespace Pruvin.Tween;

/// <summary>A tween of a colour, alpha included.</summary>
public abstract class TweenGenericColor : TweenGeneric<Color>
{
    protected override Color Sum(Color left, Color right) =>
        new(left.R + right.R, left.G + right.G, left.B + right.B, left.A + right.A);

    /// <summary>
    /// Needs Color to hold negative channels: alpha going from 1 to 0 has a step of -1.
    /// </summary>
    protected override Color Subtraction(Color left, Color right) => Sum(left, Multiply(right, -1));

    protected override Color Multiply(Color value, float factor) =>
        new(value.R * factor, value.G * factor, value.B * factor, value.A * factor);
}
