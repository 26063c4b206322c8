namespace Rimfall.Combat;

/// <summary>Adds projectiles, shots or jumps to each firing of its base skill.</summary>
public abstract class CountEnhancement : EnhancementSkill
{
    public int ExtraProjectileCount => Row.ProjCount;
}
