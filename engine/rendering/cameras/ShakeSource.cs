namespace Engine.Rendering;

/// <summary>Shakes the view of every running <see cref="FollowRig"/>.</summary>
public sealed class ShakeSource : Component
{
    /// <summary>The direction of the first swing, and about its reach in world units.</summary>
    [Authored]
    public Vector2 Velocity { get; set; } = -Vector2.UnitY;

    [Authored]
    public float Duration { get; set; } = 0.25f;

    /// <summary>Swings a second.</summary>
    [Authored]
    public float Frequency { get; set; } = 10;

    public void Fire() => HostLocal<Shakes>.Value.Add(Velocity, Duration, Frequency);
}
