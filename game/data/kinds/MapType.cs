namespace Rimfall.Kinds;

/// <summary>The kind of a world-map node.</summary>
public enum MapType
{
    Stage = 0,
    EventStage = 1,
}
