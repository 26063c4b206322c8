namespace Engine.Maths;

/// <summary>A rectangle on a grid, from its lower left corner.</summary>
public record struct RectInt(int X, int Y, int Width, int Height);
