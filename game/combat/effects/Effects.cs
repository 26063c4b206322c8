namespace Rimfall.Combat;

/// <summary>Takes effects from their pools. Every call answers null when there is no such pool, and the attack goes on without.</summary>
public static class Effects
{
    private const float NumberScatter = 0.5f;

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

    /// <summary>A damage number a little off the place, so that several hits at once can be told apart.</summary>
    public static void ShowDamage(Vector3 position, float damage)
    {
        var scatter = new Vector2(Dice.Range(0f, NumberScatter), Dice.Range(0f, NumberScatter));
        ObjectManager.Instance?.ShowDamageFont(position.XY() + scatter, damage, 0);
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
