namespace Engine.UI;

/// <summary>A point or a span of the parent, in fractions of its size from the bottom left.</summary>
public readonly record struct Anchor(float MinX, float MinY, float MaxX, float MaxY)
{
    public static readonly Anchor Center = new(0.5f, 0.5f);
    public static readonly Anchor Left = new(0, 0.5f);
    public static readonly Anchor Right = new(1, 0.5f);
    public static readonly Anchor Top = new(0.5f, 1);
    public static readonly Anchor Bottom = new(0.5f, 0);
    public static readonly Anchor TopLeft = new(0, 1);
    public static readonly Anchor TopRight = new(1, 1);
    public static readonly Anchor BottomLeft = new(0, 0);
    public static readonly Anchor BottomRight = new(1, 0);
    public static readonly Anchor Stretch = new(0, 0, 1, 1);

    public Anchor(float x, float y)
        : this(x, y, x, y)
    {
    }

    public Vector2 Min => new(MinX, MinY);

    public Vector2 Max => new(MaxX, MaxY);

    /// <summary>The anchor as one point: the middle of a stretched axis. It serves as default pivot and as alignment.</summary>
    public Vector2 Point => new(Stretches(0) ? 0.5f : MinX, Stretches(1) ? 0.5f : MinY);

    public static Anchor Parse(string name) => name switch
    {
        "center" => Center,
        "left" => Left,
        "right" => Right,
        "top" => Top,
        "bottom" => Bottom,
        "top-left" => TopLeft,
        "top-right" => TopRight,
        "bottom-left" => BottomLeft,
        "bottom-right" => BottomRight,
        "stretch" => Stretch,
        "stretch-x" => new(0, 0.5f, 1, 0.5f),
        "stretch-y" => new(0.5f, 0, 0.5f, 1),
        "stretch-top" => new(0, 1, 1, 1),
        "stretch-bottom" => new(0, 0, 1, 0),
        "stretch-left" => new(0, 0, 0, 1),
        "stretch-right" => new(1, 0, 1, 1),
        _ => throw new FormatException($"'{name}' is no anchor; try center, top-left, stretch or stretch-top"),
    };

    public bool Stretches(int axis) => Min[axis] != Max[axis];
}
