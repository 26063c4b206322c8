namespace Engine.Maths;

/// <summary>A point on a grid.</summary>
public record struct Vector2Int(int X, int Y);
