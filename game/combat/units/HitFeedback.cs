namespace Rimfall.Combat;

/// <summary>What monsters and obstacles show when they are hit.</summary>
internal static class HitFeedback
{
    private const float NumberScatter = 0.5f;

    /// <summary>A number a little off the place, so that several hits at once can be told apart.</summary>
    public static void ShowDamage(Vector3 position, float damage)
    {
        var scatter = new Vector2(Dice.Range(0f, NumberScatter), Dice.Range(0f, NumberScatter));
        ObjectManager.Instance?.ShowDamageFont(position.XY() + scatter, damage, 0);
    }

    /// <summary>Null when there is no such pool.</summary>
    public static SceneObject? ShowEffect(string pool, Vector3 position)
    {
        var effect = ObjectPoolManager.Instance?.GetObject(pool);
        effect?.Position = position;
        return effect;
    }
}
