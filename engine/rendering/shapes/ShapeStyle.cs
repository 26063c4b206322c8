namespace Engine.Rendering;

/// <summary>How a <see cref="SplineShape"/> looks.</summary>
public sealed class ShapeStyle : Asset
{
    /// <summary>The fill's colour by depth below the surface, shallowest first. Two stops at one depth make a hard line.</summary>
    public Band[] Bands { get; set; } = [];

    /// <summary>Repeats over the fill. An opaque one is tinted by the bands; any other is laid over them.</summary>
    public Sprite? Texture { get; set; }

    /// <summary>Whether the texture's rows bend with the surface, as strata do, instead of lying level.</summary>
    public bool TextureFollowsSurface { get; set; }

    /// <summary>By sprite index: strips that repeat along the upward-facing edges, with their pivot's height on the outline.</summary>
    public Sprite[] Edges { get; set; } = [];

    public sealed class Band
    {
        public float Depth { get; set; }

        public Color Color { get; set; } = Color.White;
    }
}
