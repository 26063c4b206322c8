namespace Rimfall.Foundation;

/// <summary>Base of the app-wide managers, which are found in the loaded scenes or created on first use.</summary>
public abstract class Singleton<T> : SingletonBase<T> where T : Singleton<T>
{
    /// <summary>Never null. An instance created here has none of the references that a template would give it.</summary>
    public static T Instance => FindInstance() ?? (Cached = (T)new SceneObject(typeof(T).Name).Add(typeof(T)));
}
