namespace Engine.UI;

/// <summary>A pointer handler that can be switched off. The driver refuses to click one that is.</summary>
public interface IInteractable
{
    bool IsInteractable { get; }
}
