namespace Rimfall.Foundation;

/// <summary>A component that exists at most once: the cached instance and the check that removes duplicates.</summary>
public abstract class SingletonBase<T> : Component where T : SingletonBase<T>
{
    /// <summary>True keeps the instance's object alive across scene loads.</summary>
    protected virtual bool DontDestroyOnload => false;

    private protected static T? Cached
    {
        get => HostLocal<Slot>.Value.Instance;
        set => HostLocal<Slot>.Value.Instance = value;
    }

    /// <summary>Runs once, on the instance that survives the duplicate check.</summary>
    protected virtual void OnAwake()
    {
    }

    protected sealed override void OnCreated()
    {
        if (CheckAnotherInstance())
        {
            return;
        }

        FindInstance();
        if (DontDestroyOnload)
        {
            Owner.KeepAcrossScenes();
        }

        OnAwake();
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(Cached, this))
        {
            Cached = null;
        }
    }

    private protected static T? FindInstance() => Cached.Exists() ? Cached : Cached = Scenes.Find<T>();

    private static bool CheckAnotherInstance()
    {
        var found = Scenes.FindAll<T>();
        if (found.Count < 2)
        {
            return false;
        }

        foreach (var copy in found.Where(copy => !ReferenceEquals(copy, Cached)))
        {
            copy.Owner.Destroy();
        }

        return true;
    }

    private sealed class Slot
    {
        public T? Instance { get; set; }
    }
}
