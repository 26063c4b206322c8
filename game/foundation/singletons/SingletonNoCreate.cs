namespace Rimfall.Foundation;

/// <summary>Base of the scene managers, which are only ever found.</summary>
public abstract class SingletonNoCreate<T> : SingletonBase<T> where T : SingletonNoCreate<T>
{
    /// <summary>Null when the loaded scenes hold no such manager.</summary>
    public static T? Instance => FindInstance();

    /// <summary>The instance, for code that only runs in a scene which carries the manager.</summary>
    public static T Current => Instance ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");
}
