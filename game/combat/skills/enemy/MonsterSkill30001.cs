namespace Rimfall.Combat;

/// <summary>Rimeclaw's charge: it slows to a prowl, then rolls up and shoots off.</summary>
public sealed class MonsterSkill30001 : ChargeSkill
{
    private const float ProwlPace = 0.5f;
    private const float ProwlFactor = 0.1f;
    private const float WheelPace = 3;

    protected override float WindUpSeconds => 2.5f;

    protected override float RushFactor => 2.2f;

    protected override void WindUp()
    {
        Loop(Walk, ProwlPace);
        MidBoss.unitStats.SetBaseValue(StatType.MoveSpeed, MidBoss.Stat(StatType.MoveSpeed) * ProwlFactor);
    }

    protected override void Rush() => Loop(Wheel, WheelPace);
}
