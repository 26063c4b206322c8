using System.Reflection;

namespace Engine.Objects;

/// <summary>A call of a component's parameterless method, wired up in content.</summary>
public sealed class MethodCall
{
    private readonly MethodInfo method;

    internal MethodCall(Component target, MethodInfo method) => (Target, this.method) = (target, method);

    public Component Target { get; }

    public void Invoke()
    {
        if (Target.Exists())
        {
            (method.Invoke(Target, BindingFlags.DoNotWrapExceptions, null, null, null) as Task)?.Forget();
        }
    }

    /// <summary>Finds a parameterless instance method of any visibility, inherited ones included.</summary>
    internal static MethodInfo? Find(Type? type, string name) => type is null
        ? null
        : type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) ?? Find(type.BaseType, name);
}
