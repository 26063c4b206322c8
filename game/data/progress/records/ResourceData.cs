namespace Rimfall.Progress;

/// <summary>An amount of an item: owned, a cost or a reward.</summary>
public sealed class ResourceData
{
    public int itemId;
    public int itemValue;
    public int level;
    public ItemGrade grade;
}
