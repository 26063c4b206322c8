namespace Rimfall.Kinds;

/// <summary>The stats of a unit. A rider's health is its fuel.</summary>
public enum StatType
{
    Health = 0,
    MaxHealth = 1,
    Attack = 2,
    MoveSpeed = 3,
    RotateSpeed = 4,
    CollisionDamage = 5,
    CollisionDamageReduction = 6,
    Shield = 7,
    ItemMagnetDistance = 8,
    UltimateSkillMana = 9,
    MaxUltimateSkillMana = 10,
    FuelConsumptionDecelerationRate = 11,
    BoostDurationRate = 12,
    UltimateSkillManaRate = 13,
}
