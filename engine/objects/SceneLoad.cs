namespace Engine.Objects;

/// <summary>A scene on its way in. It waits at <see cref="Ready"/> until activation is allowed.</summary>
public sealed class SceneLoad
{
    public const float Ready = 0.9f;

    internal SceneLoad(string name) => Name = name;

    public string Name { get; }

    public bool AllowActivation { get; set; } = true;

    public float Progress { get; private set; }

    /// <summary>Also true after a failure, which is logged and leaves the current scene in place.</summary>
    public bool IsDone { get; private set; }

    internal SceneObject[]? Objects { get; private set; }

    internal int PreparedFrame { get; private set; }

    internal bool Prepare()
    {
        try
        {
            var path = $"{Scenes.Folder}/{Name}";
            var scene = Resources.Load<Template>(path) ?? throw new ContentException($"{path}: no such scene");
            Objects = Copier.CopyChildren(scene.Root);
            (Progress, PreparedFrame) = (Ready, Clock.Frame);
            return true;
        }
        catch (ContentException error)
        {
            HostLog.Error(error.Message);
            Finish();
            return false;
        }
    }

    internal void Finish() => (Progress, IsDone, Objects) = (1f, true, null);
}
