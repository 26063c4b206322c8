using System.Globalization;

namespace Engine.Rendering;

/// <summary>A range to draw a number from, written <c>[min, max]</c> or as one number.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    public static Between Parse(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    internal float Pick(RandomStream random) => Min + (Max - Min) * random.Value;
}
