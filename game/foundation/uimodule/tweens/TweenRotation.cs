namespace Pruvin.Tween;

/// <summary>Tweens the target's local angles: its tilt about x and y, and its rotation about z.</summary>
public sealed class TweenRotation : TweenGenericVector3
{
    protected override Vector3 GetValue() => new(Target.LocalTilt, Target.LocalRotation);

    protected override void SetValue(Vector3 value)
    {
        Target.LocalTilt = value.XY();
        Target.LocalRotation = value.Z;
    }
}
