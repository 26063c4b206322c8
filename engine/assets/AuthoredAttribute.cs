namespace Engine.Assets;

/// <summary>Marks a field or property that content sets and copies carry. A non-nullable reference must not be left null.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute;
