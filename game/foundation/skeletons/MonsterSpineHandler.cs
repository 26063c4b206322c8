namespace Rimfall.Foundation;

/// <summary>Marks a monster's figure. Its skills drive the animations themselves.</summary>
public sealed class MonsterSpineHandler : Component;
