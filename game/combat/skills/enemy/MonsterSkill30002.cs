namespace Rimfall.Combat;

/// <summary>Rimeclaw's tail slam.</summary>
public sealed class MonsterSkill30002 : GroundPoundSkill;
