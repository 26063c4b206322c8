namespace Rimfall.Ride;

/// <summary>How an AI rider is driving. It is always at full throttle, so only the first and the last occur.</summary>
public enum AIState
{
    Following = 0,
    Accelerating = 1,
    Braking = 2,
    Airborne = 3,
}
