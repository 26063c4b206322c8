/*
 * Stops the mid-boss by zeroing its base move and turn speeds for the wind-up, and on recovery
 * puts back the turn speed that was read when the skill data last changed.
 */
namespace Rimfall.Combat;

/// <summary>Ramhorn's charge: it curls up and spins on the spot before it shoots off.</summary>
public sealed class MonsterSkill20001 : ChargeSkill
{
    private const float WheelPace = 2;

    private float originRotateSpeed;

    protected override float WindUpSeconds => 2;

    protected override float RushFactor => 2;

    /// <summary>
    /// Has to be read while WindUp has not zeroed the stat, or Recover would put back 0.
    /// </summary>
    public override void OnChangedSkillData() => originRotateSpeed = MidBoss.Stat(StatType.RotateSpeed);

    protected override void WindUp()
    {
        Loop(Wheel, WheelPace);
        MidBoss.unitStats.SetBaseValue(StatType.MoveSpeed, 0);
        MidBoss.unitStats.SetBaseValue(StatType.RotateSpeed, 0);
        PlaySound("sfx_ingame_monster_middle_granobull_1");
    }

    protected override void Rush() => PlaySound("sfx_ingame_monster_middle_granobull_2");

    protected override void Recover()
    {
        base.Recover();
        PlaySound("sfx_ingame_monster_middle_granobull_3");
        MidBoss.unitStats.SetBaseValue(StatType.RotateSpeed, originRotateSpeed);
    }
}
