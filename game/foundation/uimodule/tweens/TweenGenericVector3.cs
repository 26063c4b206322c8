/*
 * Supplies componentwise vector arithmetic to TweenGeneric, so x, y and z all advance by the same
 * curve factor.
 */
namespace Pruvin.Tween;

/// <summary>A tween of a vector.</summary>
public abstract class TweenGenericVector3 : TweenGeneric<Vector3>
{
    protected override Vector3 Sum(Vector3 left, Vector3 right) => left + right;

    protected override Vector3 Subtraction(Vector3 left, Vector3 right) => left - right;

    protected override Vector3 Multiply(Vector3 value, float factor) => value * factor;
}
