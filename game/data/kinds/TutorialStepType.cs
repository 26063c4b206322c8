/*
 * Numbers the kinds of tutorial step in two runs, 1 to 11 and 101 to 107; the values are explicit,
 * so reordering the members changes none of them.
 */
namespace Rimfall.Kinds;

/// <summary>What a tutorial step does or waits for.</summary>
public enum TutorialStepType
{
    Message = 1,
    TouchScreen = 2,
    TouchButton = 3,
    PlayerSpin = 4,
    PlayerPosition = 5,
    PlayerDown = 6,
    Playerwheelie = 7,
    PlayerUltimate = 8,
    SpawnMonster = 9,
    SceneLoad = 10,
    PlayerFree = 11,

    TouchPlayButton = 101,
    StartGame = 102,
    TouchGarageButton = 103,
    TouchSimpleLevelUpButton = 104,
    TouchPartsLevelUpButton = 105,
    TouchGarageCloseButton = 106,
    TouchMapSlot = 107,
}
