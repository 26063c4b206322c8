namespace Rimfall.Foundation;

/// <summary>What a rider, the player's or an AI, is doing.</summary>
public enum PlayerState
{
    Idle = 0,
    Run = 1,
    Jump = 2,
    Dead = 3,
    Attack = 4,
}
