namespace Engine.Objects;

/// <summary>A named node of the scene that carries components.</summary>
public sealed partial class SceneObject : SceneElement
{
    private bool active = true;
    private bool isDying;

    public SceneObject(string name = "Object", SceneObject? parent = null)
    {
        Name = name;
        Attach(parent);
        IsActiveInScene = ShouldBeActive;
    }

    private SceneObject(string name, bool active)
    {
        Name = name;
        this.active = active;
        IsDormant = true;
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    public int Layer { get; set; }

    /// <summary>The object's own flag; see <see cref="IsActiveInScene"/> for the inherited state.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active != value)
            {
                active = value;
                RefreshActivity();
                Parent?.Notify(Callback.ChildrenChanged);
            }
        }
    }

    public bool IsActiveInScene { get; private set; }

    public IReadOnlyList<Component> Components => ComponentList;

    /// <summary>The names from the root down, joined by "/".</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    internal List<Component> ComponentList { get; } = [];

    /// <summary>Part of a template, or still being put together: in no scene, and never active.</summary>
    internal bool IsDormant { get; private set; }

    internal bool IsKept { get; private set; }

    private protected override SceneObject Node => this;

    private bool ShouldBeActive => active && !IsDormant && !isDying && (Parent?.IsActiveInScene ?? true);

    public T Add<T>() where T : Component, new() => (T)Add(typeof(T));

    public Component Add(Type type)
    {
        var component = AddDormant(type);
        component.Wake();
        return component;
    }

    /// <summary>Copies this object with its descendants and their authored state. The copy keeps the local placement.</summary>
    public SceneObject Copy(SceneObject? parent = null) => (SceneObject)Copier.Spawn(this, this, parent);

    /// <summary>Lets this object's root outlive scene loads.</summary>
    public void KeepAcrossScenes() => Root.IsKept = true;

    /// <summary>Destroys the object at the end of the frame.</summary>
    public void Destroy() => World.Current.DestroyLater(this);

    public void DestroyNow()
    {
        if (isDying || IsDestroyed)
        {
            return;
        }

        isDying = true;
        RefreshActivity();
        Retire();
        Detach();
    }

    public override string ToString() => Path;

    internal static SceneObject CreateDormant(string name, bool active, SceneObject? parent)
    {
        var created = new SceneObject(name, active) { Parent = parent };
        parent?.ChildList.Add(created);
        return created;
    }

    /// <summary>Puts finished dormant trees into the scene; their components are created once all of them are there.</summary>
    internal static void Enter(ReadOnlySpan<SceneObject> trees, SceneObject? parent)
    {
        var changed = World.Current.RentList();
        foreach (var tree in trees)
        {
            tree.EndDormancy();
            tree.Attach(parent);
            tree.Propagate(changed);
        }

        Announce(changed);
    }

    internal Component AddDormant(Type type)
    {
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        component.Owner = this;
        ComponentList.Add(component);
        return component;
    }

    private static void Announce(List<Component> changed)
    {
        // The engine's own components wake first, so that a script finds its body or its label ready, and go last.
        foreach (var component in changed)
        {
            if (component.Class.IsBuiltIn && component.Owner.IsActiveInScene)
            {
                component.Wake();
            }
        }

        foreach (var component in changed)
        {
            if (!component.Class.IsBuiltIn)
            {
                Settle(component);
            }
        }

        foreach (var component in changed)
        {
            if (component.Class.IsBuiltIn)
            {
                Settle(component);
            }
        }

        World.Current.ReturnList(changed);
    }

    private static void Settle(Component component)
    {
        if (!component.Owner.IsActiveInScene)
        {
            component.StopAllRoutines();
        }

        component.Wake();
    }

    private void EndDormancy()
    {
        IsDormant = false;
        foreach (var child in ChildList)
        {
            child.EndDormancy();
        }
    }

    private void RefreshActivity()
    {
        if (ShouldBeActive != IsActiveInScene)
        {
            var changed = World.Current.RentList();
            Propagate(changed);
            Announce(changed);
        }
    }

    // All flags change before any callback runs, so that a callback never sees half a tree.
    private void Propagate(List<Component> changed)
    {
        if (ShouldBeActive == IsActiveInScene)
        {
            return;
        }

        IsActiveInScene = !IsActiveInScene;
        changed.AddRange(ComponentList);
        foreach (var child in ChildList)
        {
            child.Propagate(changed);
        }
    }

    private void Retire()
    {
        isDying = true;
        foreach (var component in ComponentList.ToArray())
        {
            component.Retire();
        }

        foreach (var child in ChildList.ToArray())
        {
            if (child.Parent == this)
            {
                child.Retire();
            }
        }

        IsDestroyed = true;
    }

    private void Notify(Callback callback)
    {
        for (var i = 0; i < ComponentList.Count; i++)
        {
            if (ComponentList[i].IsCreated)
            {
                ComponentList[i].Call(callback);
            }
        }
    }
}
