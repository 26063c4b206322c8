using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Objects;

/// <summary>What the loop needs to know about a component class, worked out once.</summary>
internal sealed class ComponentClass
{
    private static readonly ConcurrentDictionary<Type, ComponentClass> Known = new();

    private ComponentClass(Type type)
    {
        Order = RunOrderAttribute.Of(type);
        IsBuiltIn = type.Assembly == typeof(Component).Assembly;
        foreach (var callback in (ReadOnlySpan<Callback>)[Callback.Frame, Callback.LateFrame, Callback.PhysicsStep])
        {
            var method = type.GetMethod($"On{callback}", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            Repeating |= method?.DeclaringType == typeof(Component) ? Callback.None : callback;
        }
    }

    public int Order { get; }

    public bool IsBuiltIn { get; }

    /// <summary>The per-frame and per-step callbacks that the class overrides.</summary>
    public Callback Repeating { get; }

    public static ComponentClass Of(Type type) => Known.GetOrAdd(type, static t => new ComponentClass(t));
}
