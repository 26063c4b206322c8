namespace Rimfall.Combat;

/// <summary>Frame: the second life of <see cref="PartsSkill1003001"/> starts stronger, faster and fuller.</summary>
public sealed class PartsSkill1003002 : EnhancementSkill
{
    public float StatUpAttack => Row.DamageMultiplier;

    public float StatUpMoveSpeed => Row.DamageMultiplier;

    public float RefuelAmount => Row.ConditionValue.FirstOrDefault();
}
