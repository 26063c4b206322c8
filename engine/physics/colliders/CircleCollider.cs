namespace Engine.Physics;

/// <summary>A circle, sized by the larger of its object's two scales.</summary>
public sealed class CircleCollider : Collider
{
    private static readonly Vector2[] Centre = [Vector2.Zero];

    [Authored] private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set => Reshape(ref radius, value);
    }

    internal float WorldRadius => Figure.Radius;

    private protected override ReadOnlySpan<Vector2> Corners => Centre;

    private protected override float Rounding => radius;
}
