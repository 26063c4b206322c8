namespace Tarvex.Table.Data;

/// <summary>
/// The numbers that this column may hold, every entry of an array alike: from <see cref="Min"/> to <see cref="Max"/>, both included,
/// and, where <see cref="Above"/> is set, more than it. A column of fractions that may not be 0 says <c>Above = 0</c>.
/// Only the table checks read it: the load takes whatever number is written.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class RangeAttribute : Attribute
{
    public RangeAttribute()
    {
    }

    public RangeAttribute(double min, double max) => (Min, Max) = (min, max);

    public double Min { get; set; } = double.NegativeInfinity;

    public double Max { get; set; } = double.PositiveInfinity;

    public double Above { get; set; } = double.NegativeInfinity;

    public bool Holds(double value) => value >= Min && value <= Max && value > Above;

    public override string ToString()
    {
        if (Above <= Min && Min > double.NegativeInfinity && Max < double.PositiveInfinity)
        {
            return FormattableString.Invariant($"from {Min} to {Max}");
        }

        var floor = Above > Min ? FormattableString.Invariant($"more than {Above}")
            : Min > double.NegativeInfinity ? FormattableString.Invariant($"at least {Min}") : null;
        var ceiling = Max < double.PositiveInfinity ? FormattableString.Invariant($"at most {Max}") : null;
        return floor != null && ceiling != null ? $"{floor} and {ceiling}" : floor ?? ceiling ?? "any number";
    }
}
