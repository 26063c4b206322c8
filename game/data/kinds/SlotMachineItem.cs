namespace Rimfall.Kinds;

/// <summary>The symbols on a slot machine's reels.</summary>
public enum SlotMachineItem
{
    Hp = 1,
    Boost = 2,
    Gold = 3,
    Item = 4,
}
