namespace Rimfall.Kinds;

/// <summary>The height profile of one road segment.</summary>
public enum TerrainType
{
    Flat = 0,
    Undulating = 1,
    Hilly = 2,
    HighHills = 3,
    Mountainous = 4,
    HalfHillyHalfFlat = 5,
    SideHillyCenterFlat = 6,
    StraightUp = 7,
    StraightDown = 8,
    Circle = 9,
    RectangularCenterChasm = 10,
    CenterHill = 11,
}
