using Tarvex.Table.Data;

namespace Rimfall.Data;

/// <summary>A bike part. Its id must be no item's id: that is how a reward is known to be a part.</summary>
public sealed class Parts : TableRow
{
    [TextKey]
    public string Name { get; init; } = "";

    [TextKey]
    public string Description { get; init; } = "";

    [Asset("Sprites/Icon")]
    public string Icon { get; init; } = "";

    /// <summary>The picture is this name, an underscore and the grade.</summary>
    public string PartsSprite { get; init; } = "";

    public PartsType PartsType { get; init; }

    public float Frequency { get; init; }
}
