namespace Rimfall.Combat;

/// <summary>Frame: more attack on a low tank.</summary>
public sealed class PartsSkill1001002 : LowHealthAttackSkill;
