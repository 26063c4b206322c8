namespace Rimfall.Kinds;

/// <summary>Stunts, landing grades and counters. A member's value is the id of its table row, its name the key of its text.</summary>
public enum StuntType
{
    Wheelie = 101,
    Jackknife = 102,
    FrontSpin = 103,
    BackSpin = 104,
    Flying = 105,
    HighJump = 106,
    Down = 107,
    PowerLanding = 108,
    SurperfectLanding = 109,
    PerfectLanding = 110,
    GreatLanding = 111,
    GoodLanding = 112,
    SloppyLanding = 113,
    Edge = 114,
    Boost = 115,
    Combo = 116,
    Spin = 117,
}
