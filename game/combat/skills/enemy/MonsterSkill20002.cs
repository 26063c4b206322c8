namespace Rimfall.Combat;

/// <summary>Ramhorn's stamp.</summary>
public sealed class MonsterSkill20002 : GroundPoundSkill;
