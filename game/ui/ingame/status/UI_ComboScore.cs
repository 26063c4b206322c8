namespace Rimfall.UI.InGame;

/// <summary>Marks the kill counter's place in a layout. It has no behaviour.</summary>
public sealed class UI_ComboScore : Component;
