namespace Engine.Assets;

/// <summary>Lets content write a component as just the value of this one field, in place of a mapping.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ShorthandAttribute(string member) : Attribute
{
    public string Member { get; } = member;
}
