using System.Diagnostics.CodeAnalysis;

namespace Engine.Objects;

/// <summary>Operations that need the caller's static type, or must accept null.</summary>
public static class SceneElementExtensions
{
    /// <summary>False for null and for anything destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this SceneElement? element) => element is { IsDestroyed: false };

    /// <summary>Copies the component's whole object and answers the copy's counterpart of the component.</summary>
    public static T Copy<T>(this T component, SceneObject? parent = null) where T : Component =>
        (T)Copier.Spawn(component.Owner, component, parent);
}
