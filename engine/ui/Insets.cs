/*
 * Describes margins and shrinks a rectangle by them; the parsed form is one number for all four
 * sides.
 */
namespace Engine.UI;

/// <summary>Room kept along the four sides of a rectangle.</summary>
public readonly record struct Insets(float Left, float Bottom, float Right, float Top)
{
    public Insets(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical)
    {
    }

    public Vector2 Min => new(Left, Bottom);

    public Vector2 Total => new(Left + Right, Bottom + Top);

    public static Insets Parse(string text)
    {
        var all = float.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
        return new Insets(all, all);
    }

    /// <summary>
    /// Insets of 10 turn a 100 by 50 box at the origin into 80 by 30 at (10, 10).
    /// </summary>
    public Rect Inside(Rect outer) => Rect.FromSize(outer.Min + Min, outer.Size - Total);
}
