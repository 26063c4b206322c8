namespace Rimfall.Ride;

// Finding targets. Bosses can be hit only in a battle, and riders aim at one another only in a race.
public sealed partial class ObjectManager
{
    private readonly List<(CreatureController Unit, float SquaredDistance)> ranked = [];

    public static bool IsWithInCamera(Vector2 viewportPosition) => viewportPosition is { X: >= 0 and <= 1, Y: >= 0 and <= 1 };

    public static bool IsOnScreen(Vector3 position) =>
        Camera.Main is { } camera && IsWithInCamera(camera.WorldToViewport(position.XY()));

    public List<MonsterController> GetMonsterWithinCamera() => [.. Monsters.Where(monster => IsOnScreen(monster.Owner.Position))];

    /// <summary>Targets by the distance of their centres, nearest first. A threshold of 0 or less turns every filter off.</summary>
    public List<CreatureController> GetNearestMonsters(
        SceneObject from, float distanceThreshold, bool includeDestructibles = false, bool onlyInFront = false)
    {
        Rank(new Search(from, distanceThreshold, onlyInFront), includeDestructibles);
        return ranked.ConvertAll(static entry => entry.Unit);
    }

    /// <summary>The first of <see cref="GetNearestMonsters"/>; cheap enough to ask every frame.</summary>
    public CreatureController? GetMonsterNear(
        SceneObject from, float distanceThreshold, bool includeDestructibles = false, bool onlyInFront = false)
    {
        Rank(new Search(from, distanceThreshold, onlyInFront), includeDestructibles);
        return ranked.Count > 0 ? ranked[0].Unit : null;
    }

    /// <summary>The nearest target, obstacles included, within an angle of where the asker faces; cheap enough for every frame.</summary>
    public CreatureController? GetMonsterInView(SceneObject from, float distanceThreshold, float viewAngle)
    {
        Rank(new Search(from, distanceThreshold, OnlyInFront: false), includeDestructibles: true);
        foreach (var (unit, _) in ranked)
        {
            if (!Util.IsTargetOutsideView(from, unit.CenterPosition, viewAngle))
            {
                return unit;
            }
        }

        return null;
    }

    /// <summary>The target whose origin is nearest, within the distance.</summary>
    public CreatureController? GetNearMonster(Vector3 start, float distance, bool includeDestructibles = false) =>
        GetMonstersInRange(start, distance, includeDestructibles).MinBy(unit => FlatDistance(start, unit));

    /// <summary>The targets whose origins are within the distance: monsters, then obstacles.</summary>
    public List<CreatureController> GetMonstersInRange(Vector3 start, float distance, bool includeDestructibles = false)
    {
        var units = includeDestructibles ? Monsters.Concat<CreatureController>(DestructibleObjects) : Monsters;
        return [.. units.Where(unit => IsTarget(unit) && FlatDistance(start, unit) < distance)];
    }

    private static bool IsMode(StageMode mode) => InGameManager.Instance?.StageMode == mode;

    private static bool IsTarget(CreatureController unit) =>
        unit.IsValid() && (unit.ObjectType != ObjectType.Boss || IsMode(StageMode.Battle));

    private static float FlatDistance(Vector3 start, CreatureController unit) =>
        Vector2.Distance(start.XY(), unit.Owner.Position.XY());

    private void Rank(Search search, bool includeDestructibles)
    {
        ranked.Clear();
        Consider(Monsters, search);
        if (includeDestructibles)
        {
            Consider(DestructibleObjects, search);
        }

        if (IsMode(StageMode.Racing) && search.From.Get<CreatureController>() is PlayerController or AIController)
        {
            foreach (var rider in AIs)
            {
                ConsiderRider(rider, search);
            }

            ConsiderRider(Player, search);
        }
    }

    private void ConsiderRider(CreatureController? rider, Search search)
    {
        if (rider is not null && rider.Owner != search.From)
        {
            Consider(rider, search);
        }
    }

    private void Consider<T>(HashSet<T> units, Search search) where T : CreatureController
    {
        foreach (var unit in units)
        {
            Consider(unit, search);
        }
    }

    /// <summary>Inserts behind its equals, so that they keep the order in which they were considered.</summary>
    private void Consider(CreatureController unit, Search search)
    {
        var offset = unit.CenterPosition - search.From.Position;
        if (!search.Accepts(unit, offset))
        {
            return;
        }

        var place = ranked.Count;
        while (place > 0 && ranked[place - 1].SquaredDistance > offset.LengthSquared())
        {
            place--;
        }

        ranked.Insert(place, (unit, offset.LengthSquared()));
    }

    private readonly record struct Search(SceneObject From, float Threshold, bool OnlyInFront)
    {
        public bool Accepts(CreatureController unit, Vector3 offset) =>
            Threshold <= 0 || (IsTarget(unit) && (!OnlyInFront || offset.X > 0) && offset.Length() < Threshold && unit.Owner != From);
    }
}
