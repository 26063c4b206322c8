namespace Engine.UI;

/// <summary>The root of widgets that are drawn over the world and take the pointer.</summary>
public sealed class Canvas : UiComponent
{
    public static readonly Vector2 ScreenSize = Viewport.CanvasSize;

    /// <summary>Higher is in front; of equals, the one enabled last.</summary>
    [Authored] public int Order { get; set; }

    protected override void OnEnabled() => HostLocal<CanvasStack>.Value.Add(this);

    protected override void OnDisabled() => HostLocal<CanvasStack>.Value.Remove(this);
}
