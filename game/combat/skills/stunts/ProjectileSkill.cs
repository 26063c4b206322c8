namespace Rimfall.Combat;

/// <summary>Answers each trigger stunt with a number of projectiles, which enhancements raise.</summary>
public abstract class ProjectileSkill : PerStuntSkill
{
    private const float SkyHeight = 50;
    private const float GroundSearch = 300;

    private int extraCount;

    protected int ProjectileCount => Row.ProjCount + extraCount;

    public override bool Init()
    {
        extraCount = 0;
        return base.Init();
    }

    public override void ApplyEnhancement(EnhancementSkill enhancement) =>
        extraCount += (enhancement as CountEnhancement)?.ExtraProjectileCount ?? 0;

    /// <summary>Where attacks from the sky start: high up and behind the owner.</summary>
    protected Vector2 SkyPoint(float behind) => Owner.Position.XY() + new Vector2(-behind, SkyHeight);

    /// <summary>Sends the projectile slanting down to the road ahead. With no road on its line it flies upwards.</summary>
    protected void DropFromSky(float behind)
    {
        var start = SkyPoint(behind);
        var slant = new Vector2(0.5f, -Dice.Range(0.35f, 0.45f)).Normalized();
        var isOverRoad = PhysicsQuery.Ray(start, slant, GroundSearch, CombatLayers.Terrain, out var ground);
        Launch(start, -Vector2.UnitY, isOverRoad ? ground.Point : start + new Vector2(0, SkyHeight), Damage, Row.PenetrationCount);
    }
}
