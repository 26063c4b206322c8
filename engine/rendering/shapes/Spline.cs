namespace Engine.Rendering;

/// <summary>A closed, clockwise run of control points. A point's sprite index holds until the next point.</summary>
public sealed class Spline
{
    // Beyond this turn (about 70 degrees) even a continuous point is a corner: a cliff's lip must not bulge.
    private const float CornerCosine = 0.35f;
    private const float StraightEnough = 0.004f;
    private const int MostCuts = 16;

    private readonly List<(Vector2 Position, TangentMode Mode, int SpriteIndex)> points = [];

    public int Count => points.Count;

    public void Clear() => points.Clear();

    public void Insert(int index, Vector2 position) => points.Insert(index, (position, TangentMode.Linear, 0));

    public Vector2 GetPosition(int index) => points[index].Position;

    public void SetPosition(int index, Vector2 position) => points[index] = points[index] with { Position = position };

    public void SetTangentMode(int index, TangentMode mode) => points[index] = points[index] with { Mode = mode };

    public int GetSpriteIndex(int index) => points[index].SpriteIndex;

    public void SetSpriteIndex(int index, int spriteIndex) => points[index] = points[index] with { SpriteIndex = spriteIndex };

    /// <summary>Flattens the curve into a polygon, with the sprite index of the edge that starts at each corner.</summary>
    internal void Flatten(List<Vector2> outline, List<int> spriteIndices)
    {
        outline.Clear();
        spriteIndices.Clear();
        for (var i = 0; i < Count && Count >= 3; i++)
        {
            var (from, to) = (At(i), At(i + 1));
            if (from == to)
            {
                continue;
            }

            var third = (to - from) / 3;
            var isCurved = IsSmooth(i) && IsSmooth(i + 1);
            var leaving = isCurved ? Handle(i, third) : third;
            var arriving = isCurved ? Handle(i + 1, third) : third;
            var across = new Vector2(-third.Y, third.X).Normalized();
            var bulge = MathF.Max(MathF.Abs(Vector2.Dot(leaving, across)), MathF.Abs(Vector2.Dot(arriving, across)));
            var cuts = Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(bulge / StraightEnough / 2)), 1, MostCuts);
            for (var cut = 0; cut < cuts; cut++)
            {
                var t = (float)cut / cuts;
                var s = 1 - t;
                outline.Add(from + 3 * s * s * t * leaving + 3 * s * t * t * (to - from - arriving) + t * t * t * (to - from));
                spriteIndices.Add(points[i].SpriteIndex);
            }
        }
    }

    private Vector2 At(int index) => points[(index + Count) % Count].Position;

    private bool IsSmooth(int index) => points[(index + Count) % Count].Mode == TangentMode.Continuous;

    /// <summary>The curve's handle at a point. Next to a straight edge it just follows the chord, whose third is given.</summary>
    private Vector2 Handle(int index, Vector2 third)
    {
        var (before, after) = (At(index) - At(index - 1), At(index + 1) - At(index));
        if (!IsSmooth(index - 1) || !IsSmooth(index + 1) || Vector2.Dot(before.Normalized(), after.Normalized()) < CornerCosine)
        {
            return third;
        }

        return (before.Normalized() + after.Normalized()).Normalized() * MathF.Min(before.Length(), after.Length()) / 3;
    }
}
