namespace Rimfall.Kinds;

/// <summary>How a stage is won and lost.</summary>
public enum StageMode
{
    Chase = 0,
    Battle = 1,
    Goal = 2,
    Racing = 3,
    Stunt = 4,
    MidBoss = 5,
    Infinity = 6,
}
