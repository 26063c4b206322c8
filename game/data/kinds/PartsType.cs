namespace Rimfall.Kinds;

/// <summary>The slot of the bike that a part fills.</summary>
public enum PartsType
{
    Frame = 0,
    Fender = 1,
    Suspension = 2,
    Tire = 3,
}
