namespace Rimfall.Kinds;

/// <summary>The cast. A playable character's value is the id of its table row.</summary>
public enum CharacterType
{
    Ironlead = 11,
    LadySmile = 12,
    GhostAsh = 13,
    Jackie = 14,
    SergeantFizner = 15,
    MrLee = 9999,
    ninaNitro = 99999,
}
