namespace Tarvex.Table.Data;

/// <summary>
/// This column holds a member of the enumeration <see cref="Enum"/>: a number column its value, a text column its name or value, as
/// the game parses it; with <see cref="Optional"/> an empty text names none. Only the table checks read it.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class MemberOfAttribute(Type @enum) : Attribute
{
    public Type Enum { get; } = @enum;

    public bool Optional { get; set; }
}
