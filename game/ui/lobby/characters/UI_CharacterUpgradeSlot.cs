namespace Rimfall.UI.Lobby;

/// <summary>One pip of a rider's upgrade count.</summary>
public sealed class UI_CharacterUpgradeSlot : Component
{
    [Authored] private SceneObject activeGo = null!;

    public void Active(bool active) => activeGo.Active = active;
}
