namespace Engine.UI;

/// <summary>Fades or disables its object and everything below it.</summary>
public sealed class UiGroup : Component
{
    [Authored] public float Alpha { get; set; } = 1;

    /// <summary>When false, nothing below answers the pointer, but it still covers what lies behind.</summary>
    [Authored] public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through.</summary>
    [Authored] public bool BlocksInput { get; set; } = true;

    internal static bool AllowsInteraction(SceneObject? owner) =>
        owner is null || (owner.Get<UiGroup>() is not { Enabled: true, Interactable: false } && AllowsInteraction(owner.Parent));

    internal static bool CatchesInput(SceneObject? owner) =>
        owner is null || (owner.Get<UiGroup>() is not { Enabled: true, BlocksInput: false } && CatchesInput(owner.Parent));

    internal static float AlphaOf(SceneObject? owner) =>
        owner is null ? 1 : (owner.Get<UiGroup>() is { Enabled: true } group ? group.Alpha : 1) * AlphaOf(owner.Parent);
}
