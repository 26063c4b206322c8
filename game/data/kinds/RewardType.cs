namespace Rimfall.Kinds;

/// <summary>What a loot box can hold.</summary>
public enum RewardType
{
    Item = 0,
}
