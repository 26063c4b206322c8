namespace Rimfall.Combat;

/// <summary>More missiles.</summary>
public sealed class BackspinMissileProjectile : CountEnhancement;
