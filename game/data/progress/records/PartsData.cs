namespace Rimfall.Progress;

/// <summary>One owned part. Many may share an id, so instances are told apart by reference.</summary>
public sealed class PartsData
{
    public int id;
    public int level;
    public int upgrade;
    public bool isEquipped;
    public ItemGrade grade;
    public PartsType partsType;
    public bool isNew;
}
