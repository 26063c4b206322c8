namespace Tarvex.Assets;

/// <summary>The components that a settings component needs beside it on its template.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ZombieBehaviourRequireComponent : Attribute
{
    public ZombieBehaviourRequireComponent(params Type[]? componentTypes)
    {
        ComponentTypes = componentTypes ?? [];
        if (ComponentTypes.FirstOrDefault(type => !type.IsSubclassOf(typeof(Component))) is { } stranger)
        {
            throw new InvalidOperationException($"{stranger.Name} type is not subclass of Component type.");
        }
    }

    public IReadOnlyList<Type> ComponentTypes { get; }
}
