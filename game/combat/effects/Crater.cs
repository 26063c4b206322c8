namespace Rimfall.Combat;

/// <summary>A blow that digs into the road. Its centre is in world coordinates.</summary>
public readonly record struct Crater(TerrainGenerator Segment, Vector2 Center, float Radius, float Depth)
{
    private const float SegmentLength = 51;
    private const float DropLength = 100;
    internal const float BoltScale = 8.5f;

    /// <summary>The crater nearest to the position that stays clear of the segment's joins. Null where there is no road.</summary>
    public static Crater? At(Vector3 position, float radius, float depth)
    {
        if (TerrainManager.Instance?.GetCurrentTerrain(position) is not { } segment)
        {
            return null;
        }

        var point = segment.GetTerrainPointAtX(position.X - segment.OriginX);
        var x = MathF.Min(MathF.Max(point.X, radius), SegmentLength - radius);
        return new Crater(segment, new Vector2(x + segment.OriginX, point.Y), radius, depth);
    }

    /// <summary>Strikes the road at the position with lightning. False where there is no road.</summary>
    public static bool StrikeLightning(Vector3 position, CreatureController attacker, float damage)
    {
        if (At(position, radius: Dice.Range(7f, 9f), depth: Dice.Range(4f, 5f)) is not { } crater)
        {
            return false;
        }

        Effects.Show("Fx_Lightning", crater.Center.WithZ(), BoltScale);
        crater.Blast(attacker, damage);
        return true;
    }

    /// <summary>Digs, hurts every unit inside but bosses and the attacker, and drops what stood there onto the new surface.</summary>
    public void Blast(CreatureController attacker, float damage, bool hitsRider = false)
    {
        Segment.DamageTerrain(Center with { X = Center.X - Segment.OriginX }, Radius, Depth);
        ObjectManager.Instance?.RefreshAllMonstersWayPoint();

        List<Collider> caught = [];
        PhysicsQuery.Circle(Center, Radius, CombatLayers.Units | CombatLayers.Stations | (hitsRider ? CombatLayers.Rider : 0), caught);
        foreach (var collider in caught)
        {
            if (collider.Get<CreatureController>() is not { } unit)
            {
                Drop(collider.Owner);
            }
            else if (unit.IsValid() && unit.ObjectType != ObjectType.Boss && unit != attacker)
            {
                unit.OnDamaged(attacker, damage);
            }
        }
    }

    private static void Drop(SceneObject item)
    {
        if (PhysicsQuery.Ray(item.Position.XY(), -Vector2.UnitY, DropLength, CombatLayers.Terrain, out var ground))
        {
            item.Position = ground.Point.WithZ();
        }
    }
}
