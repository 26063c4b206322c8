namespace Rimfall.Combat;

/// <summary>
/// The pooled effects that the game's code shows by name in a ride, each with the smallest and the largest scale that it is
/// shown at, and the skill that shows it, if any. Those that the skills' rows and the creatures' templates name are not here.
/// A blast is shown at the size of its reach: a crash's at 1, a skill's bomb at about 2.4 (and a powder keg's, which comes with the
/// kegs that the road brings, at 4). Its pictures that outgrow a third of the window are shared by every larger size.
/// </summary>
public static class NamedEffects
{
    // The bomb's reach of 12 over its blast's radius of 5; the meteor's of 6 over 3.
    private const float BombBlastScale = 2.4f;
    private const float MeteorBlastScale = 2;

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
        ("Fx_Explosion_2", 1, BombBlastScale, null),
        ("Fx_Fire_Meteor01_Hit01", MeteorBlastScale, MeteorBlastScale, SkillType.Meteor),
        ("Fx_Lightning", Crater.BoltScale, Crater.BoltScale, null),
        ("Fx_GhostAsh_Skill01", 1, 1, SkillType.GhostAshUltimateSkill),
        ("Fx_GhostAsh_Hit01", 1, 1, SkillType.GhostAshUltimateSkill),
        ("Fx_LadySmile_Skill01", 1, 1, SkillType.LadySmileBasicSkill),
    ];
}
