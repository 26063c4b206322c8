namespace Engine.UI;

/// <summary>Children from left to right.</summary>
public sealed class RowLayout() : LineLayout(along: 0);
