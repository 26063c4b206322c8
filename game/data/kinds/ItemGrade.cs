namespace Rimfall.Kinds;

/// <summary>How rare an item, part or bike is.</summary>
public enum ItemGrade
{
    Normal = 0,
    Great = 1,
    Rare = 2,
    Epic = 3,
    Legendary = 4,
    Myth = 5,
}
