namespace Tarvex.Table.Data;

/// <summary>How many entries this array column holds: from <see cref="Min"/> to <see cref="Max"/>. Only the table checks read it.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class LengthAttribute : Attribute
{
    public int Min { get; set; }

    public int Max { get; set; } = int.MaxValue;
}
