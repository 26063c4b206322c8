namespace Rimfall.Ride;

/// <summary>A bike model: its pictures, wheel bodies, trails, sounds and shadow. Riders, rivals and the garage share it.</summary>
public sealed class Bike : Component
{
    /// <summary>The height at which the shadow has shrunk to nothing.</summary>
    private const float ShadowFadeHeight = 5;

    [Authored] public string ridingSFX = "";
    [Authored] public string boostSFX = "";
    [Authored] public SceneObject characterRoot = null!;
    [Authored] public Body frontWheelRB = null!;
    [Authored] public Body backWheelRB = null!;
    [Authored] public CollisionEventHandler? bodyEventHandler;
    [Authored] public SceneObject shadow = null!;

    [Authored] private SceneObject frontWheelTrail = null!;
    [Authored] private SceneObject backWheelTrail = null!;
    [Authored] private SceneObject bodyHighJumpTrail = null!;
    [Authored] private SpriteRenderer frameSpriteRenderer = null!;
    [Authored] private SpriteRenderer frontWheelSpriteRenderer = null!;
    [Authored] private SpriteRenderer backWheelSpriteRenderer = null!;
    [Authored] private SpriteRenderer fenderSpriteRenderer = null!;
    [Authored] private SpriteRenderer suspensionSpriteRenderer = null!;

    private CircleCollider frontWheelCollider = null!;
    private CircleCollider backWheelCollider = null!;

    /// <summary>Parts do not change how a bike looks in a run; fitting them only sizes the wheels.</summary>
    public void SetParts(IReadOnlyList<Data.Parts?> parts) => ResetWheelCollider();

    public void ResetWheelCollider()
    {
        var radius = frontWheelSpriteRenderer.LocalBounds.Width / 2;
        frontWheelCollider.Radius = radius;
        backWheelCollider.Radius = radius;
    }

    public float GetAlpha() => frameSpriteRenderer.Color.A;

    public void SetAlpha(float alpha)
    {
        var color = new Color(1, 1, 1, alpha);
        frameSpriteRenderer.Color = color;
        frontWheelSpriteRenderer.Color = color;
        backWheelSpriteRenderer.Color = color;
        fenderSpriteRenderer.Color = color;
        suspensionSpriteRenderer.Color = color;
    }

    public void ActiveWheelTrail(bool active)
    {
        frontWheelTrail.Active = active;
        backWheelTrail.Active = active;
    }

    public void ActiveHighJumpTrail(bool active) => bodyHighJumpTrail.Active = active;

    /// <summary>Holds the wheels in place, for a bike on show.</summary>
    public void DisableRigidbody()
    {
        frontWheelRB.Kind = BodyKind.Static;
        backWheelRB.Kind = BodyKind.Static;
    }

    /// <summary>Lays the shadow on the road below the rider, smaller the higher the rider is.</summary>
    public void PlaceShadow(Vector3 rider, float groundY, float groundAngle)
    {
        var scale = Scalar.Clamp01(1 - ((rider.Y - groundY) / ShadowFadeHeight));
        shadow.LocalScale = new Vector3(scale, scale, 0);
        shadow.Position = new Vector3(rider.X, groundY, 0);
        shadow.Rotation = groundAngle;
    }

    protected override void OnCreated()
    {
        frontWheelCollider = frontWheelRB.Require<CircleCollider>();
        backWheelCollider = backWheelRB.Require<CircleCollider>();
        ActiveWheelTrail(false);
        ActiveHighJumpTrail(false);
    }
}
