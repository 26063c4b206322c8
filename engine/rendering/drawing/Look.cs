namespace Engine.Rendering;

/// <summary>How a picture's own colours are shown.</summary>
public enum Look
{
    Normal,

    /// <summary>A plain silhouette: white, times the tint.</summary>
    Flash,

    Grey,

    /// <summary>Added to what lies behind, as light is.</summary>
    Additive,
}
