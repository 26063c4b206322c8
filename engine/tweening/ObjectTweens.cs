namespace Engine.Tweening;

/// <summary>Tweens of an object's placement, and ending tweens by their target.</summary>
public static class ObjectTweens
{
    public static Tween TweenMove(this SceneObject target, Vector3 to, float seconds) =>
        Towards(target, to, seconds, () => target.Position, value => target.Position = value);

    public static Tween TweenLocalMoveX(this SceneObject target, float to, float seconds) =>
        Towards(target, to, seconds, () => target.LocalPosition.X, x => target.LocalPosition = target.LocalPosition with { X = x });

    public static Tween TweenScale(this SceneObject target, Vector3 to, float seconds) =>
        Towards(target, to, seconds, () => target.LocalScale, value => target.LocalScale = value);

    public static Tween TweenScale(this SceneObject target, float to, float seconds) => target.TweenScale(new Vector3(to), seconds);

    /// <summary>Turns to a local angle, the way the numbers go: 0 to 720 is two turns.</summary>
    public static Tween TweenRotation(this SceneObject target, float to, float seconds) =>
        Towards(target, to, seconds, () => target.LocalRotation, value => target.LocalRotation = value);

    /// <summary>Adds <paramref name="amount"/> to the scale and takes it away again.</summary>
    public static Tween TweenPunchScale(this SceneObject target, Vector3 amount, float seconds) =>
        new ValueTween<Vector3>(target, seconds, () => target.LocalScale, (start, blend) => target.LocalScale = start + amount * blend)
        {
            Returns = true,
        };

    public static Tween TweenPunchScale(this SceneObject target, float amount, float seconds) =>
        target.TweenPunchScale(new Vector3(amount), seconds);

    /// <summary>Ends the tweens of the object's placement and rectangle; those of its other components go on.</summary>
    public static void KillTweens(this SceneObject target, bool complete = false) => HostLocal<TweenRunner>.Value.Kill(target, complete);

    /// <summary>Ends the tweens of this component's own values; those of its object's placement go on.</summary>
    public static void KillTweens(this Component target, bool complete = false) => HostLocal<TweenRunner>.Value.Kill(target, complete);

    internal static Tween Towards(object target, float to, float seconds, Func<float> read, Action<float> write) =>
        new ValueTween<float>(target, seconds, read, (start, blend) => write(float.Lerp(start, to, blend)));

    internal static Tween Towards(object target, Vector2 to, float seconds, Func<Vector2> read, Action<Vector2> write) =>
        new ValueTween<Vector2>(target, seconds, read, (start, blend) => write(Vector2.Lerp(start, to, blend)));

    private static Tween Towards(object target, Vector3 to, float seconds, Func<Vector3> read, Action<Vector3> write) =>
        new ValueTween<Vector3>(target, seconds, read, (start, blend) => write(Vector3.Lerp(start, to, blend)));
}
