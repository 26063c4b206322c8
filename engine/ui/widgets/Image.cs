namespace Engine.UI;

/// <summary>
/// A sprite, whole, sliced or partly filled; or plain colour if none was authored. Set to no sprite, it shows
/// nothing.
/// </summary>
public class Image : Widget
{
    [Authored] private Sprite? sprite;
    [Authored] private bool emptied;

    public Image() => HitTarget = true;

    public Sprite? Sprite
    {
        get => sprite;
        set
        {
            emptied = value is null;
            SetAndRelayout(ref sprite, value);
        }
    }

    /// <summary>Fits the sprite inside the rectangle instead of stretching it.</summary>
    [Authored] public bool KeepAspect { get; set; }

    /// <summary>Keeps the sprite's border, if it has one, from stretching.</summary>
    [Authored] public bool Sliced { get; set; } = true;

    [Authored] public float BorderScale { get; set; } = 1;

    [Authored] public bool FlipX { get; set; }

    [Authored] public bool FlipY { get; set; }

    [Authored] public ImageFill Fill { get; set; }

    [Authored] public float FillAmount { get; set => field = float.IsNaN(value) ? 0 : Scalar.Clamp01(value); } = 1;

    public void SetNativeSize()
    {
        if (sprite is not null)
        {
            Rect.Size = sprite.Size;
        }
    }

    // With one side given, the other follows the sprite's shape.
    protected internal override float PreferredLength(int axis) => sprite switch
    {
        null => 0,
        _ when sprite.Border != Vector4.Zero || Rect.FollowsContent(1 - axis) => sprite.Size[axis],
        _ => sprite.Size[axis] * Rect.Wanted(1 - axis) / sprite.Size[1 - axis],
    };

    protected override void Draw(DrawList list, Color tint)
    {
        var area = Area();
        var isSector = Fill is ImageFill.Clockwise or ImageFill.CounterClockwise;

        // A rehearsal draws a bar whole, so that it is ready for every amount it may show.
        var isWhole = Fill == ImageFill.None || FillAmount >= 1 || (list.IsRehearsal && !isSector);
        if (emptied || area.Width <= 0 || area.Height <= 0 || (!isWhole && FillAmount <= 0 && !list.IsRehearsal))
        {
            return;
        }

        var matrix = Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1, area.Center) * Owner.LocalToWorld;
        var paint = PaintOf(tint);
        if (isWhole)
        {
            DrawWhole(list, area, matrix, paint);
        }
        else if (isSector)
        {
            DrawSector(list, area, matrix, paint);
        }
        else
        {
            DrawPart(list, area, matrix, paint);
        }
    }

    private Rect Area()
    {
        var bounds = Rect.Bounds;
        if (!KeepAspect || sprite is null)
        {
            return bounds;
        }

        var size = sprite.Size * MathF.Min(bounds.Width / sprite.Size.X, bounds.Height / sprite.Size.Y);
        return Maths.Rect.FromSize(bounds.Center - (size / 2), size);
    }

    private void DrawWhole(DrawList list, Rect area, in Matrix3x2 matrix, in Paint paint)
    {
        if (sprite is null)
        {
            list.Quad(list.White, area, matrix, paint);
        }
        else if (Sliced && !KeepAspect)
        {
            list.Sliced(sprite, area, matrix, paint, BorderScale);
        }
        else
        {
            list.Stretched(sprite, area, matrix, paint);
        }
    }

    private void DrawPart(DrawList list, Rect area, in Matrix3x2 matrix, in Paint paint)
    {
        var (min, max) = (Vector2.Zero, Vector2.One);
        var axis = Fill is ImageFill.Right or ImageFill.Left ? 0 : 1;
        if (Fill is ImageFill.Right or ImageFill.Up)
        {
            max[axis] = FillAmount;
        }
        else
        {
            min[axis] = 1 - FillAmount;
        }

        if (Sliced && sprite is not null && sprite.Border != Vector4.Zero)
        {
            // A sliced bar keeps both its ends.
            DrawWhole(list, Maths.Rect.FromSize(area.Min + (min * area.Size), (max - min) * area.Size), matrix, paint);
        }
        else
        {
            list.Polygon(sprite, area, [min, new(max.X, min.Y), max, new(min.X, max.Y)], matrix, paint);
        }
    }

    private void DrawSector(DrawList list, Rect area, in Matrix3x2 matrix, in Paint paint)
    {
        const float FirstCorner = 0.125f;
        const float BetweenCorners = 0.25f;
        Span<Vector2> fan = stackalloc Vector2[7];
        var count = 0;
        fan[count++] = new Vector2(0.5f);
        fan[count++] = EdgeAt(0);
        for (var turn = FirstCorner; turn < FillAmount; turn += BetweenCorners)
        {
            fan[count++] = EdgeAt(turn);
        }

        fan[count++] = EdgeAt(FillAmount);
        list.Polygon(sprite, area, fan[..count], matrix, paint);
    }

    /// <summary>Where a ray from the middle of the unit square leaves it, a part of a turn from the top.</summary>
    private Vector2 EdgeAt(float turn)
    {
        var (sin, cos) = MathF.SinCos(turn * MathF.Tau);
        var ray = new Vector2(Fill == ImageFill.Clockwise ? sin : -sin, cos);
        return new Vector2(0.5f) + (ray / (2 * MathF.Max(MathF.Abs(sin), MathF.Abs(cos))));
    }
}
