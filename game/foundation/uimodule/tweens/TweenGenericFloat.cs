/*
 * Supplies plain number arithmetic to TweenGeneric, which computes each frame as From + (To -
 * From) * factor.
 */
namespace Pruvin.Tween;

/// <summary>A tween of a number.</summary>
public abstract class TweenGenericFloat : TweenGeneric<float>
{
    protected override float Sum(float left, float right) => left + right;

    protected override float Subtraction(float left, float right) => left - right;

    protected override float Multiply(float value, float factor) => value * factor;
}
