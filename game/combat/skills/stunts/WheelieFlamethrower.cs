namespace Rimfall.Combat;

/// <summary>A jet of fire ahead of the bike.</summary>
public sealed class WheelieFlamethrower : StreamSkill
{
    /// <summary>The burnt box, as shares of the row's range.</summary>
    private const float Reach = 0.9f;

    private const float Height = 0.4f;

    private readonly List<Collider> caught = [];
    private ParticleEmitter? flameParticle;

    protected override IEnumerator<Wait> Stream(float seconds)
    {
        PlaySound("sfx_ingame_flamethrower");
        var range = Row.RecognitionRange;
        Ignite(range);
        for (var elapsed = 0f; elapsed < seconds; elapsed += Interval)
        {
            var box = new Vector2(1, Height * range);
            PhysicsQuery.BoxCast(Owner.Position.XY(), box, 0, Owner.Right, Reach * range, CombatLayers.Units, caught);
            caught.DamageUnits(OwnerUnit, Damage);
            yield return Wait.Seconds(Interval);
        }

        flameParticle?.Stop();
    }

    protected override void StopStream()
    {
        base.StopStream();
        flameParticle?.Stop();
    }

    /// <summary>The flame is taken from its pool once, and stays on the bike.</summary>
    private void Ignite(float range)
    {
        if (flameParticle is null && Effects.Attach(Row.PrefabName, Owner, range) is { } flame)
        {
            flame.LocalRotation = 0;
            flameParticle = flame.GetInChildren<ParticleEmitter>();
        }

        flameParticle?.Play();
    }
}
