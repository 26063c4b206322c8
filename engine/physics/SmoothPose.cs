namespace Engine.Physics;

/// <summary>
/// An object's last two stepped poses, for drawing between them. They are local, so a wheel stays with its chassis.
/// A position or rotation that differs from the one last shown was written by the game, and replaces both.
/// </summary>
internal struct SmoothPose
{
    private Vector2 previousPosition;
    private Vector2 position;
    private Vector2 shownPosition;
    private float previousRotation;
    private float rotation;
    private float shownRotation;

    public void Reset(SceneObject target)
    {
        previousPosition = position = shownPosition = target.LocalPosition.XY();
        previousRotation = rotation = shownRotation = target.LocalRotation;
    }

    public void BeginMove(SceneObject target) => Reset(target);

    public void EndMove(SceneObject target)
    {
        position = shownPosition = target.LocalPosition.XY();
        rotation = shownRotation = target.LocalRotation;
    }

    /// <summary>Stands the object between the previous pose (0) and the true one (1).</summary>
    public void Show(SceneObject target, float blend)
    {
        var local = target.LocalPosition;
        if (local.XY() != shownPosition)
        {
            previousPosition = position = shownPosition = local.XY();
        }

        if (target.LocalRotation != shownRotation)
        {
            previousRotation = rotation = shownRotation = target.LocalRotation;
        }

        var wantedPosition = position + ((previousPosition - position) * (1 - blend));
        if (wantedPosition != shownPosition)
        {
            target.LocalPosition = new Vector3(wantedPosition, local.Z);
            shownPosition = wantedPosition;
        }

        var wantedRotation = rotation + (Scalar.DeltaAngle(rotation, previousRotation) * (1 - blend));
        if (wantedRotation != shownRotation)
        {
            target.LocalRotation = wantedRotation;
            shownRotation = target.LocalRotation;
        }
    }
}
