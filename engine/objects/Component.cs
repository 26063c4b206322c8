namespace Engine.Objects;

/// <summary>A piece of behaviour on a <see cref="SceneObject"/>. An exception in a callback is logged and the frame goes on.</summary>
public abstract class Component : SceneElement
{
    private bool enabled = true;
    private List<Routine>? routines;

    protected Component() => Class = ComponentClass.Of(GetType());

    /// <summary>The object that carries this component; not yet set inside the constructor.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    [Authored]
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            SyncRunning();
        }
    }

    /// <summary>Enabled, on an active object, and told so.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Whether <see cref="OnCreated"/> has been called.</summary>
    public bool IsCreated { get; private set; }

    internal ComponentClass Class { get; }

    internal bool HasStarted { get; set; }

    /// <summary>The callback lists that hold this component.</summary>
    internal Callback Listed { get; set; }

    private protected override SceneObject Node => Owner;

    /// <summary>Runs the routine at once up to its first wait. It ends when the object is deactivated.</summary>
    public Routine StartRoutine(IEnumerator<Wait> body)
    {
        var routine = new Routine(body);
        if (IsDestroyed || !Owner.IsActiveInScene)
        {
            HostLog.Warning($"{this} is inactive and cannot start a routine.");
            routine.Stop();
            return routine;
        }

        routines ??= [];
        routines.RemoveAll(static r => r.IsDone);
        routines.Add(routine);
        HostLocal<RoutineRunner>.Value.Start(routine);
        return routine;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        while (routines is [.., var last])
        {
            routines.RemoveAt(routines.Count - 1);
            last.Stop();
        }
    }

    public override string ToString() => $"{GetType().Name} on '{Owner?.Path}'";

    internal void Wake()
    {
        if (!IsCreated && !IsDestroyed && Owner.IsActiveInScene)
        {
            IsCreated = true;
            Call(Callback.Created);
        }

        SyncRunning();
    }

    internal void SyncRunning()
    {
        var shouldRun = IsCreated && enabled && !IsDestroyed && Owner.IsActiveInScene;
        if (shouldRun == IsRunning)
        {
            return;
        }

        IsRunning = shouldRun;
        if (shouldRun)
        {
            World.Current.Enlist(this);
        }

        Call(shouldRun ? Callback.Enabled : Callback.Disabled);
    }

    internal void Retire()
    {
        StopAllRoutines();
        if (IsCreated)
        {
            IsCreated = false;
            Call(Callback.Destroyed);
        }

        IsDestroyed = true;
    }

    internal void Call(Callback callback, bool flag = false)
    {
        try
        {
            switch (callback)
            {
                case Callback.Frame: OnFrame(); break;
                case Callback.LateFrame: OnLateFrame(); break;
                case Callback.PhysicsStep: OnPhysicsStep(); break;
                case Callback.Created: OnCreated(); break;
                case Callback.Enabled: OnEnabled(); break;
                case Callback.FirstFrame: OnFirstFrame(); break;
                case Callback.Disabled: OnDisabled(); break;
                case Callback.Destroyed: OnDestroyed(); break;
                case Callback.Pause: OnPause(flag); break;
                case Callback.Focus: OnFocus(flag); break;
                case Callback.Quit: OnQuit(); break;
                case Callback.ParentChanged: OnParentChanged(); break;
                case Callback.ChildrenChanged: OnChildrenChanged(); break;
            }
        }
        catch (Exception error)
        {
            HostLog.Exception(error, ToString());
        }
    }

    /// <summary>Once, when the object is first active; also for a disabled component.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before the first frame or step callback.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnFrame() { }

    protected virtual void OnLateFrame() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnDisabled() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroyed() { }

    protected virtual void OnPause(bool paused) { }

    protected virtual void OnFocus(bool focused) { }

    protected virtual void OnQuit() { }

    /// <summary>The object or one of its ancestors got another parent.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>A direct child came, went, moved among its siblings, or was shown or hidden.</summary>
    protected virtual void OnChildrenChanged() { }
}
