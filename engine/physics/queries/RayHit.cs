namespace Engine.Physics;

/// <summary>Where a ray meets a collider.</summary>
public readonly record struct RayHit(Collider Collider, Vector2 Point, Vector2 Normal, float Distance);
