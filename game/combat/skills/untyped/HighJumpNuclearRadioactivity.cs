namespace Rimfall.Combat;

/// <summary>A bomb leaves the <see cref="FireArea"/> that this row names.</summary>
public sealed class HighJumpNuclearRadioactivity : EnhancementSkill;
