namespace Rimfall.Combat;

/// <summary>What a unit is doing. Damage and death only ever ask whether it is <see cref="Dead"/>.</summary>
public enum CreatureState
{
    Idle = 0,
    Skill = 1,
    Moving = 2,
    OnDamaged = 3,
    Dead = 4,
}
