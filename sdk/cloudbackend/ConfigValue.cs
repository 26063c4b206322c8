using System.Globalization;

namespace Tarvex.CloudBackend;

/// <summary>A remote value. An unknown key is empty, false and 0; a text that does not convert throws.</summary>
public readonly record struct ConfigValue(string StringValue)
{
    public bool BooleanValue => !IsEmpty && bool.Parse(StringValue);

    public double DoubleValue => IsEmpty ? 0 : double.Parse(StringValue, CultureInfo.InvariantCulture);

    public long LongValue => IsEmpty ? 0 : long.Parse(StringValue, CultureInfo.InvariantCulture);

    private bool IsEmpty => string.IsNullOrEmpty(StringValue);
}
