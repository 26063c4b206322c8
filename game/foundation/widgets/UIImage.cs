namespace Rimfall.Foundation;

/// <summary>Fits any sprite into a box, keeping its shape.</summary>
public sealed class UIImage : Component
{
    /// <summary>The image that is sized; by default that of the same object.</summary>
    [Authored] private Image? image;

    /// <summary>The box. With a side of 0, sprites keep their own size.</summary>
    [Authored] private Vector2 baseSize;
    [Authored] private MinSizeElement[] minSizeElements = [];
    [Authored] private bool useUVCenter;

    /// <summary>Whether small sprites get the size of their rule instead of filling the box.</summary>
    [Authored] public bool UseMinSize { get; set; }

    public Image Image => image ??= Require<Image>();

    public Sprite? sprite
    {
        get => Image.Sprite;
        set
        {
            Image.Sprite = value;
            Image.Enabled = value is not null;
            Image.Rect.Size = Fit(value?.Size ?? Image.Rect.Size);
            if (useUVCenter)
            {
                SetUVCenter();
            }
        }
    }

    /// <summary>Moves the pivot to the sprite's own, keeping the anchored position.</summary>
    public void SetUVCenter()
    {
        if (sprite is { } shown)
        {
            var at = Image.Rect.At;
            Image.Rect.Pivot = shown.Pivot;
            Image.Rect.At = at;
        }
    }

    private Vector2 Fit(Vector2 size)
    {
        if (baseSize.X == 0 || baseSize.Y == 0 || size.X == 0 || size.Y == 0)
        {
            return size;
        }

        if (UseMinSize && Array.Find(minSizeElements, rule => rule.Covers(size)) is { } rule)
        {
            var ruled = size * (size.X < size.Y ? rule.setSize.X / size.X : rule.setSize.Y / size.Y);
            if (ruled.X <= baseSize.X && ruled.Y <= baseSize.Y)
            {
                return ruled;
            }
        }

        return size * MathF.Min(baseSize.X / size.X, baseSize.Y / size.Y);
    }

    /// <summary>A sprite with a side above <c>min</c> and up to <c>max</c> has its shorter side scaled to <c>setSize</c>.</summary>
    public sealed class MinSizeElement
    {
        public Vector2 min;
        public Vector2 max;
        public Vector2 setSize;

        public bool Covers(Vector2 size) => (min.X < size.X && size.X <= max.X) || (min.Y < size.Y && size.Y <= max.Y);
    }
}
