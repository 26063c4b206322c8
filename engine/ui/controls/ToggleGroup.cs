namespace Engine.UI;

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether a click may switch the chosen toggle off.</summary>
    [Authored] public bool AllowNone { get; set; }

    internal List<Toggle> Members { get; } = [];
}
