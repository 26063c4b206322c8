namespace Tarvex.Table.LittleCsv;

/// <summary>Bounds of an int or long column; either may be null.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class CsvConstraintAttribute(object? minValue = null, object? maxValue = null) : Attribute
{
    // An attribute's arguments cannot be nullable numbers, so they arrive boxed.
    public long? MinValue { get; } = minValue == null ? null : Convert.ToInt64(minValue);

    public long? MaxValue { get; } = maxValue == null ? null : Convert.ToInt64(maxValue);
}
