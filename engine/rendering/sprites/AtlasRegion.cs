namespace Engine.Rendering;

/// <summary>A rectangle of a texture, in pixels from its top left.</summary>
public readonly record struct AtlasRegion(Texture Texture, int X, int Y, int Width, int Height)
{
    /// <summary>The texture coordinates of a point given in fractions of the region, y up.</summary>
    public Vector2 UvAt(Vector2 fraction) => new Vector2(X + fraction.X * Width, Y + (1 - fraction.Y) * Height) / Texture.Size;
}
