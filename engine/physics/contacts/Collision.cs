namespace Engine.Physics;

/// <summary>A solid contact, as one side sees it: its own collider and the one it touches.</summary>
public readonly record struct Collision(Collider Own, Collider Other);
