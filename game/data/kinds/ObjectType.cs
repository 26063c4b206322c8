namespace Rimfall.Kinds;

/// <summary>What a unit in a run is.</summary>
public enum ObjectType
{
    Player = 0,
    Monster = 1,
    MidBoss = 2,
    Boss = 3,
    DestructibleObject = 4,
    AI = 5,
}
