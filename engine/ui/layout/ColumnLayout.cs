namespace Engine.UI;

/// <summary>Children from top to bottom.</summary>
public sealed class ColumnLayout() : LineLayout(along: 1);
