/*
 * Deals repeated damage inside a box around its owner for as long as a particle emitter lives.
 * SetInfo fits the emitter to the width and starts the one burn routine.
 */
namespace Rimfall.Combat;

/// <summary>A lingering fire that hurts every monster in it, for as long as its particles live.</summary>
public sealed class FireArea : Component
{
    private const float Height = 10;

    [Authored] private float delayTime = 0.1f;
    [Authored] private LayerMask targetMask = CombatLayers.Monsters;

    private readonly List<Collider> caught = [];
    private ParticleEmitter ps = null!;
    private Routine? burning;

    public void SetInfo(BaseController owner, float damage, float width)
    {
        ps.ShapeSize = ps.ShapeSize with { X = width };
        // Without this stop, a second call would leave two routines dealing damage and refilling
        // the same list.
        StopRoutine(burning);
        burning = StartRoutine(Burn(owner, damage, width));
    }

    protected override void OnCreated() => ps = Require<ParticleEmitter>();

    private IEnumerator<Wait> Burn(BaseController owner, float damage, float width)
    {
        // The test comes last, so at least one round of damage lands.
        do
        {
            PhysicsQuery.BoxCast(Owner.Position.XY(), new Vector2(width, Height), 0, Vector2.UnitX, 0, targetMask, caught);
            caught.DamageUnits(owner, damage);
            yield return Wait.Seconds(delayTime);
        }
        while (ps.IsAlive);
    }
}
