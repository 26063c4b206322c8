/*
 * Starts a routine that damages a target, then searches from that target for the next, waiting
 * between jumps. The row's count plus the enhancements' extra limits the jumps, and the chain ends
 * early when no target is in range ahead.
 */
namespace Rimfall.Combat;

/// <summary>Lightning that jumps forwards from target to target.</summary>
public sealed class ChainLightning : OncePerJumpSkill
{
    private const float chainLightningDelay = 0.1f;

    private int extraCount;

    public override bool Init()
    {
        extraCount = 0;
        return base.Init();
    }

    public override void ActivateSkill()
    {
        base.ActivateSkill();
        StartRoutine(Chain(Row.ProjCount + extraCount));
    }

    /// <summary>
    /// An enhancement that is not a CountEnhancement adds 0.
    /// </summary>
    public override void ApplyEnhancement(EnhancementSkill enhancement) =>
        extraCount += (enhancement as CountEnhancement)?.ExtraProjectileCount ?? 0;

    private IEnumerator<Wait> Chain(int jumps)
    {
        PlaySound("sfx_ingame_lightningchain");
        var spark = Effects.Show("Fx_ChainLightning", Owner.Position);
        var target = NextAfter(Owner);
        for (var i = 0; i < jumps; i++)
        {
            if (target is null)
            {
                Effects.Release(spark);
                yield break;
            }

            spark?.Position = target.CenterPosition;
            // After the first jump, the target was chosen one delay earlier and may have become
            // invalid since.
            target.DamageIfValid(OwnerUnit, Damage);
            target = NextAfter(target.Owner);
            yield return Wait.Seconds(chainLightningDelay);
        }
    }

    private CreatureController? NextAfter(SceneObject from) =>
        Registry.GetMonsterNear(from, Row.RecognitionRange, includeDestructibles: true, onlyInFront: true);
}
