namespace Engine.Rendering;

/// <summary>Emits and draws particles. Playing, stopping and being alive take in the emitters below its object.</summary>
[RunOrder(FollowRig.Order + 1)]
public sealed partial class ParticleEmitter : Renderer
{
    private IReadOnlyList<ParticleEmitter>? family;
    private float elapsed;
    private float owed;
    private bool burstIsDue;

    public bool IsEmitting { get; private set; }

    /// <summary>Whether this emitter or one below it is emitting or still has particles.</summary>
    public bool IsAlive
    {
        get
        {
            for (var i = 0; i < Family.Count; i++)
            {
                if (Family[i].IsEmitting || Family[i].Count > 0)
                {
                    return true;
                }
            }

            return false;
        }
    }

    private IReadOnlyList<ParticleEmitter> Family => family ??= Owner.GetAllInChildren<ParticleEmitter>(includeInactive: true);

    /// <summary>Starts emitting from the beginning; a loop that is already emitting just goes on.</summary>
    public void Play() => ForFamily(static emitter => emitter.Begin());

    /// <summary>Stops emitting. The particles already out live on.</summary>
    public void Stop() => ForFamily(static emitter => emitter.IsEmitting = false);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (playOnEnable)
        {
            Begin();
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        IsEmitting = false;
        Count = 0;
    }

    protected override void OnChildrenChanged() => family = null;

    protected override void OnLateFrame()
    {
        var delta = unscaledTime ? Clock.UnscaledDelta : Clock.Delta;
        if (Count > 0)
        {
            Move(delta);
        }

        if (IsEmitting)
        {
            Emit(delta);
        }
    }

    private void ForFamily(Action<ParticleEmitter> act)
    {
        for (var i = 0; i < Family.Count; i++)
        {
            act(Family[i]);
        }
    }

    private void Begin()
    {
        if (!IsRunning || (Loop && IsEmitting))
        {
            return;
        }

        IsEmitting = burstIsDue = true;
        elapsed = -delay;
        owed = 0;

        // A pooled effect is placed after it is enabled, and must not leave a streak from where it was.
        lastPosition = null;
    }

    private void Emit(float delta)
    {
        var travel = Owner.Position.XY() - (lastPosition ?? Owner.Position.XY());
        lastPosition = Owner.Position.XY();
        elapsed += delta;
        if (elapsed < 0)
        {
            return;
        }

        var inherited = delta > 0 ? travel / delta * inheritVelocity : Vector2.Zero;
        for (var i = burstIsDue ? burst : 0; i > 0; i--)
        {
            Spawn(Vector2.Zero, inherited, 0);
        }

        burstIsDue = false;
        owed += Rate * delta + ratePerUnit * travel.Length();
        var due = Math.Min((int)owed, maxParticles);
        owed %= 1;
        for (var i = due - 1; i >= 0; i--)
        {
            // Spread over the frame's path and time, or a fast emitter would drop its particles in clumps.
            var earlier = (float)i / due;
            Spawn(-travel * earlier, inherited, delta * earlier);
        }

        if (elapsed >= Duration)
        {
            elapsed -= Duration;
            IsEmitting = burstIsDue = Loop;
        }
    }
}
