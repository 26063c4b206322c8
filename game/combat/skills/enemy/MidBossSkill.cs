namespace Rimfall.Combat;

/// <summary>A mid-boss's skill, whose cool-down runs only while the rider is near.</summary>
public abstract class MidBossSkill : BaseSkill
{
    protected const string Walk = "Walk";
    protected const string Wheel = "Wheel";

    private const float checkDistance = 20;

    private float currentTime;

    protected MidBossController MidBoss => (MidBossController)OwnerUnit;

    protected static PlayerController? Rider => InGameManager.Instance?.Player;

    /// <summary>Advances the cool-down, and is true once each time that it runs out.</summary>
    public override bool IsConditionMet(StuntTracker? tracker)
    {
        if (Rider is not { } rider || Vector2.Distance(rider.CenterPosition.XY(), OwnerUnit.CenterPosition.XY()) >= checkDistance)
        {
            return false;
        }

        currentTime += Clock.Delta;
        var isDue = currentTime > Threshold;
        if (isDue)
        {
            currentTime = 0;
        }

        return isDue;
    }

    protected void Loop(string state, float speed) => MidBoss.PlayerAnimation(state, oneShot: false, track: 0, speed);
}
