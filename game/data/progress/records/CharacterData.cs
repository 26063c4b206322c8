namespace Rimfall.Progress;

/// <summary>An owned character. Its experience counts within the current level only.</summary>
public sealed class CharacterData
{
    public int id;
    public int exp;
    public int level;
    public int upgrade;
}
