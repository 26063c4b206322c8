/*
 * Queues scene loads, swaps scenes and searches the objects of the current one. Load only
 * enqueues; Advance works on the head of the queue, preparing it in one call and swapping it in
 * during a later frame. LoadNow prepares and swaps at once, past the queue. Both end in Swap,
 * which clears the world, enters the new objects and raises Loaded.
 */
namespace Engine.Objects;

/// <summary>The loaded scene with the objects kept from earlier ones, and the way to the next.</summary>
public static class Scenes
{
    public const string Folder = "Scenes";

    /// <summary>Raised with the scene's name, once its components are created and before their first frame.</summary>
    public static event Action<string>? Loaded
    {
        add => State.Loaded += value;
        remove => State.Loaded -= value;
    }

    public static string CurrentName => State.CurrentName;

    public static IReadOnlyList<SceneObject> Roots => World.Current.Roots;

    private static SceneState State => HostLocal<SceneState>.Value;

    /// <summary>Replaces the current scene in a later frame.</summary>
    public static SceneLoad Load(string name)
    {
        var load = new SceneLoad(name);
        State.Pending.Enqueue(load);
        return load;
    }

    public static T? Find<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in World.Current.Roots)
        {
            // The root is tested here because GetInChildren checks the active flag of children
            // only, not of the object it starts from.
            if ((includeInactive || root.IsActiveInScene) && root.GetInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var root in World.Current.Roots)
        {
            if (includeInactive || root.IsActiveInScene)
            {
                root.CollectInChildren(found, includeInactive);
            }
        }

        return found;
    }

    /// <summary>The first active object of that name, at any depth.</summary>
    public static SceneObject? FindObject(string name) => FindAmong(World.Current.Roots, name);

    internal static void Advance()
    {
        // Only peeked at, so a load whose activation is held back also holds back those queued
        // behind it.
        if (!State.Pending.TryPeek(out var load))
        {
            return;
        }

        // Objects stays null until Prepare succeeds. On a content error Prepare has already logged
        // it and marked the load done, so it is just dropped.
        if (load.Objects is null && !load.Prepare())
        {
            State.Pending.Dequeue();
        }
        else if (load.AllowActivation && load.PreparedFrame < Clock.Frame)
        {
            // A load prepared in frame 10 gets here in frame 11 at the earliest.
            Swap(State.Pending.Dequeue());
        }
    }

    internal static void LoadNow(string name)
    {
        var load = new SceneLoad(name);
        if (load.Prepare())
        {
            Swap(load);
        }
    }

    private static void Swap(SceneLoad load)
    {
        // Clearing comes before Enter so that it cannot touch the new objects, and the name is set
        // in between so that OnCreated already reads the new one.
        World.Current.Clear(includeKept: false);
        State.CurrentName = load.Name;
        SceneObject.Enter(load.Objects, null);
        // Lets go of the prepared objects and sets IsDone before the Loaded handlers run.
        load.Finish();
        Guard.Raise(State.Loaded, load.Name);
    }

    private static SceneObject? FindAmong(List<SceneObject> objects, string name)
    {
        foreach (var candidate in objects)
        {
            // Goes depth first, a parent before its children. An inactive object ends its branch,
            // as nothing below it can be active in the scene.
            if (candidate.IsActiveInScene && (candidate.Name == name ? candidate : FindAmong(candidate.ChildList, name)) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private sealed class SceneState
    {
        public Action<string>? Loaded { get; set; }

        public string CurrentName { get; set; } = "";

        public Queue<SceneLoad> Pending { get; } = new();
    }
}
