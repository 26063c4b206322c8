namespace Rimfall.Foundation;

/// <summary>Hands a pooled effect back once its particles have died out. The effect must not loop.</summary>
public sealed class ParticlePool : ObjectPool
{
    private ParticleEmitter? particles;

    protected override void OnCreated() => particles = GetInChildren<ParticleEmitter>();

    protected override void OnEnabled()
    {
        if (particles is not null)
        {
            StartRoutine(ReleaseWhenSpent(particles));
        }
    }

    private IEnumerator<Wait> ReleaseWhenSpent(ParticleEmitter emitter)
    {
        do
        {
            yield return Wait.Frame;
        }
        while (emitter.IsAlive);

        Release();
    }
}
