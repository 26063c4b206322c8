namespace Engine.Animation;

/// <summary>One joint of a figure in rest pose.</summary>
/// <param name="Name">The id of its group.</param>
/// <param name="Parent">The index of the bone it hangs from; -1 for the root.</param>
/// <param name="Origin">Where it turns, in SVG units from the figure's origin, y up.</param>
/// <param name="Alpha">Its opacity while nothing keys it.</param>
/// <param name="Reach">The index of the bone that it and its parent bend to stay on, or -1.</param>
/// <param name="Sprite">What it carries; null for a mount point.</param>
internal sealed record Bone(string Name, int Parent, Vector2 Origin, float Alpha, int Reach, Sprite? Sprite);
