using System.Reflection;

namespace Engine.Objects;

/// <summary>Orders the callbacks of component classes and host systems: lower runs first, and the default is 0.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RunOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;

    internal static int Of(Type type) => type.GetCustomAttribute<RunOrderAttribute>()?.Order ?? 0;
}
