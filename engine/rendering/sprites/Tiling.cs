namespace Engine.Rendering;

/// <summary>The directions in which a texture repeats beyond its edges.</summary>
public enum Tiling
{
    None,
    Across,
    Both,
}
