namespace Pruvin.Tween;

/// <summary>
/// Moves, turns and scales its object from one object's placement to another's, through three tweens that it adds.
/// </summary>
public sealed class TweenTransform : Tween
{
    [Authored] private SceneObject _from = null!;
    [Authored] private SceneObject _to = null!;

    public override void Init()
    {
        Owner.Add<TweenPosition>().Setting(_from.Position, _to.Position, this);
        Owner.Add<TweenRotation>().Setting(AnglesOf(_from), AnglesOf(_to), this);
        Owner.Add<TweenScale>().Setting(_from.LocalScale, _to.LocalScale, this);
    }

    private static Vector3 AnglesOf(SceneObject end) => new(end.LocalTilt, end.Rotation);
}
