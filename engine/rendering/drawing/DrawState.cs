namespace Engine.Rendering;

/// <summary>All that a run of triangles shares. <paramref name="IsOpaque"/> promises that it needs no blending.</summary>
public readonly record struct DrawState(Texture Texture, Rect Clip, Look Look, Vector3 Dark, bool IsOpaque);
