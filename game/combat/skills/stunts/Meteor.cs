/*
 * Each activation starts a routine with the current projectile count, which drops one meteor per
 * interval from a randomly chosen start distance.
 */
namespace Rimfall.Combat;

/// <summary>Calls down meteors, one after another.</summary>
public sealed class Meteor : ProjectileSkill
{
    private const float Interval = 0.3f;
    private const int NearestStart = 10;
    private const int FarthestStart = 19;

    public float ExplosionRange => IsLearnedSkill ? Row.RecognitionRange : 0;

    public override void ActivateSkill()
    {
        base.ActivateSkill();
        StartRoutine(Rain(ProjectileCount));
    }

    private IEnumerator<Wait> Rain(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // The roll leaves out its upper bound, so the added 1 lets 19 come up too.
            DropFromSky(Dice.Range(NearestStart, FarthestStart + 1));
            yield return Wait.Seconds(Interval);
        }
    }
}
