namespace Rimfall.Combat;

/// <summary>Damage to everything that a query has found. A unit that an earlier hit has finished off is passed over.</summary>
public static class AreaDamage
{
    public static void DamageUnits(this List<Collider> colliders, BaseController attacker, float damage)
    {
        foreach (var collider in colliders)
        {
            collider.Get<CreatureController>().DamageIfValid(attacker, damage);
        }
    }

    public static void DamageUnits(this List<CreatureController> units, BaseController attacker, float damage)
    {
        foreach (var unit in units)
        {
            unit.DamageIfValid(attacker, damage);
        }
    }

    public static void DamageIfValid(this CreatureController? unit, BaseController attacker, float damage)
    {
        if (unit.IsValid())
        {
            unit.OnDamaged(attacker, damage);
        }
    }
}
