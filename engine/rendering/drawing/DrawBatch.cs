namespace Engine.Rendering;

/// <summary>Consecutive vertices of a <see cref="DrawList"/> that one draw call can take.</summary>
public readonly record struct DrawBatch(DrawState State, int First, int Count);
