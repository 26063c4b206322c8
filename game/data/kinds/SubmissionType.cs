namespace Rimfall.Kinds;

/// <summary>What a sub-mission checks. A member's name is also the key of its text.</summary>
public enum SubmissionType
{
    FuelAbovePercent = 0,
    NoMonsterCollision = 1,
    ClearWithinSeconds = 2,
    StuntSuccessCount = 3,
    BoostDuration = 4,
    KillMonsterCount = 5,
    StuntTypeCount = 6,
    UseSpecificCharacter = 7,
}
