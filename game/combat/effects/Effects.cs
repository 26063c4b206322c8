using System.Runtime.CompilerServices;

namespace Rimfall.Combat;

/// <summary>Takes effects from their pools. Every call answers null when there is no such pool, and the attack goes on without.</summary>
public static class Effects
{
    private const float NumberScatter = 0.5f;

    /// <summary>Where a carried effect sorts among its carrier's drawings: behind the bike and the figure, in front of the shadow.</summary>
    private const int CarriedOrder = -8;

    /// <summary>The sorting groups this class gave to carried effects, which stand down when the effect stands in the world again.</summary>
    private static readonly ConditionalWeakTable<SceneObject, SortingGroup> carriedGroups = [];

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
        if (carriedGroups.TryGetValue(effect, out var carried))
        {
            carried.Enabled = false;
        }

        return effect;
    }

    /// <summary>Stands the effect upright on the carrier, which takes it along from then on.</summary>
    public static SceneObject? Attach(string pool, SceneObject carrier, float scale = 1)
    {
        var effect = Show(pool, carrier.Position, scale);
        if (effect is null)
        {
            return null;
        }

        // Sorted as one behind what the carrier draws, so that a field, a sweep or a shroud never covers the one who carries it.
        effect.SetParent(carrier);
        var group = carriedGroups.GetValue(effect, static carried => carried.Add<SortingGroup>());
        group.SortingOrder = CarriedOrder;
        group.Enabled = true;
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
