namespace Rimfall.Combat;

/// <summary>While the rider holds it, the terrain puts ramps on the road.</summary>
public sealed class JumpingPlatform : PassiveSkill;
