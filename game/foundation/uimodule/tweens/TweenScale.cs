namespace Pruvin.Tween;

/// <summary>Tweens the target's local scale, which jumps to the first end whenever the component is enabled.</summary>
public sealed class TweenScale : TweenGenericVector3
{
    public SceneObject GetTarget() => Target;

    public void SetTarget(SceneObject target) => Target = target;

    protected override Vector3 GetValue() => Target.LocalScale;

    protected override void SetValue(Vector3 value) => Target.LocalScale = value;

    protected override void OnEnabled() => SetValue(From);
}
