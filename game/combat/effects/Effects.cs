namespace Rimfall.Combat;

/// <summary>Takes effects from their pools. Every call answers null when there is no such pool, and the attack goes on without.</summary>
public static class Effects
{
    /// <summary>Stands the effect in the world.</summary>
    public static SceneObject? Show(string pool, Vector3 position, float scale = 1)
    {
        if (ObjectPoolManager.Instance?.GetObject(pool) is not { } effect)
        {
            return null;
        }

        // A pool leaves an effect where its last user put it.
        effect.SetParent(null);
        effect.Position = position;
        effect.Rotation = 0;
        effect.LocalScale = new Vector3(scale);
        return effect;
    }

    /// <summary>Stands the effect upright on the carrier, which takes it along from then on.</summary>
    public static SceneObject? Attach(string pool, SceneObject carrier, float scale = 1)
    {
        var effect = Show(pool, carrier.Position, scale);
        effect?.SetParent(carrier);
        return effect;
    }

    /// <summary>Hands an effect back, unless it has gone back by itself.</summary>
    public static void Release(SceneObject? effect)
    {
        if (effect.IsValid())
        {
            ObjectPoolManager.Instance?.ReleaseObject(effect);
        }
    }
}
