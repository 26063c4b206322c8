namespace Rimfall.Ride;

/// <summary>Keeps the fork and swing arm on the two hubs as the wheels rise and fall, squeezing them up under the frame.</summary>
public sealed class SuspensionLook : Component
{
    private const float LeastSqueeze = 0.3f;

    [Authored] private SceneObject frontWheel = null!;
    [Authored] private SceneObject backWheel = null!;

    /// <summary>From the hubs at rest up to where the suspension meets the frame.</summary>
    [Authored] private float height = 0.8f;

    private float restY;

    protected override void OnCreated() => restY = Owner.LocalPosition.Y;

    protected override void OnLateFrame()
    {
        var middle = (frontWheel.LocalPosition + backWheel.LocalPosition) / 2;
        var span = frontWheel.LocalPosition - backWheel.LocalPosition;
        Owner.LocalPosition = middle;
        Owner.LocalRotation = MathF.Atan2(span.Y, span.X) * Scalar.RadToDeg;
        Owner.LocalScale = new Vector3(1, MathF.Max(LeastSqueeze, 1 - ((middle.Y - restY) / height)), 1);
    }
}
