namespace Engine.Maths;

/// <summary>A point on a three-dimensional grid.</summary>
public record struct Vector3Int(int X, int Y, int Z);
