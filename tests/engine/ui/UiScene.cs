/*
 * Wraps the given YAML in a canvas, spawns it as a template and offers lookups by path below its
 * root.
 */
namespace Engine.Tests.UI;

/// <summary>One canvas with the given children, running headless.</summary>
internal sealed class UiScene : Driver
{
    public UiScene(string children, params (string Path, string Text)[] files)
        : base([("Screen.yaml", $"Canvas: {{}}\nchildren:\n  {children.ReplaceLineEndings("\n  ")}"), .. files])
    {
        Root = Resources.Load<Template>("Screen")!.Spawn(null);
        // One frame lets the layout settle before a test reads any bounds.
        Step();
    }

    public SceneObject Root { get; }

    public T Get<T>(string path) where T : class => Root.Child(path)!.Require<T>();

    public Rect Box(string path) => Get<UiRect>(path).WorldBounds;
}
