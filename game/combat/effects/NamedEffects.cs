namespace Rimfall.Combat;

/// <summary>
/// The pooled effects that the game's code shows by name in a ride, each with the smallest and the largest scale that it is
/// shown at, and the skill that shows it, if any. Those that the skills' rows and the creatures' templates name are not here.
/// A blast is shown at the size of its reach; only a crash's is here. A skill's bomb or meteor and a powder keg are left to their
/// first showing: their rings outgrow the window, and their pixels would weigh more than everything else drawn ahead.
/// </summary>
public static class NamedEffects
{
    public static IReadOnlyList<(string Pool, float Smallest, float Largest, SkillType? Skill)> All { get; } =
    [
        ("Fx_Hit01", 1, 1, null),
        ("Fx_Common_Death01", 1, 1, null),
        ("Fx_Player_Hit01", 1, 1, null),
        ("Fx_hit", 1, 1, null),
        ("Fx_Bullet_Fog", 1, 1, null),
        ("Fx_Fire", 1, 1, null),
        ("Fx_ChainLightning", 1, 1, null),
        ("Fx_GroundPound", 1, 1, null),
        ("Fx_Explosion_2", 1, 1, null),
        ("Fx_Lightning", Crater.BoltScale, Crater.BoltScale, null),
        ("Fx_GhostAsh_Skill01", 1, 1, SkillType.GhostAshUltimateSkill),
        ("Fx_GhostAsh_Hit01", 1, 1, SkillType.GhostAshUltimateSkill),
        ("Fx_LadySmile_Skill01", 1, 1, SkillType.LadySmileBasicSkill),
    ];
}
