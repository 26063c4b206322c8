namespace Rimfall.Combat;

/// <summary>A sharper sword.</summary>
public sealed class LadySmileBasicSkillDamageIncrease : DamageEnhancement;
