/*
 * Holds the live root objects and drives component callbacks. Enlisting puts a component in the
 * three per-callback lists and, until it has started, in a waiting list. Each run first gives
 * waiting components their first-frame call, then runs one list. Destruction can be queued and
 * carried out later in one drain.
 */
namespace Engine.Objects;

/// <summary>All live objects, and the bookkeeping of their callbacks.</summary>
internal sealed class World
{
    private readonly CallbackList frames = new(Callback.Frame);
    private readonly CallbackList lateFrames = new(Callback.LateFrame);
    private readonly CallbackList steps = new(Callback.PhysicsStep);
    private readonly List<Component> unstarted = [];
    private readonly Queue<SceneObject> doomed = new();
    private readonly Stack<List<Component>> spareLists = new();

    public static World Current => HostLocal<World>.Value;

    public List<SceneObject> Roots { get; } = [];

    public void Enlist(Component component)
    {
        if (!component.HasStarted)
        {
            unstarted.Add(component);
        }

        frames.Enlist(component);
        lateFrames.Enlist(component);
        steps.Enlist(component);
    }

    public void Run(Callback callback)
    {
        StartNewcomers();
        (callback == Callback.Frame ? frames : callback == Callback.LateFrame ? lateFrames : steps).Run();
    }

    public void StartNewcomers()
    {
        // Indexed with a fresh count, so a component enlisted by a first-frame call starts in this
        // same pass.
        for (var i = 0; i < unstarted.Count; i++)
        {
            if (unstarted[i] is { IsRunning: true, HasStarted: false } component)
            {
                // Set before the call, so a component listed twice starts only once.
                component.HasStarted = true;
                component.Call(Callback.FirstFrame);
            }
        }

        // Also drops components that were not running; they start only if enlisted again.
        unstarted.Clear();
    }

    public void Broadcast(Callback callback, bool flag = false)
    {
        foreach (var component in Scenes.FindAll<Component>().OrderBy(c => c.Class.Order))
        {
            // Checked at its turn, since an earlier receiver may have stopped this one.
            if (component.IsRunning)
            {
                component.Call(callback, flag);
            }
        }
    }

    public void DestroyLater(SceneObject target) => doomed.Enqueue(target);

    public void DestroyDoomed()
    {
        // Targets queued during a destruction go in this drain too.
        while (doomed.TryDequeue(out var target))
        {
            target.DestroyNow();
        }
    }

    /// <summary>Destroys the scene's objects, and whatever their farewells create.</summary>
    public void Clear(bool includeKept)
    {
        const int rounds = 4;
        for (var round = 0; round < rounds; round++)
        {
            // FindAll copies the matches, so destruction may change Roots meanwhile. Roots created
            // in the fourth round stay.
            Roots.FindAll(root => includeKept || !root.IsKept).ForEach(root => root.DestroyNow());
        }
    }

    public List<Component> RentList() => spareLists.TryPop(out var list) ? list : [];

    /// <summary>
    /// The caller must drop its reference, as the next renter gets the same list.
    /// </summary>
    public void ReturnList(List<Component> list)
    {
        list.Clear();
        spareLists.Push(list);
    }
}
