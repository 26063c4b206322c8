namespace Rimfall.Ride;

/// <summary>The registry of everything that fights in a run, and the one way by which it leaves and re-enters the pools.</summary>
public sealed partial class ObjectManager : SingletonNoCreate<ObjectManager>
{
    public PlayerController? Player { get; private set; }

    public HashSet<AIController> AIs { get; } = [];

    /// <summary>Mid-bosses and bosses too.</summary>
    public HashSet<MonsterController> Monsters { get; } = [];

    public HashSet<DropItemController> DropItems { get; } = [];

    public HashSet<ProjectileController> Projectiles { get; } = [];

    public HashSet<DestructibleObjectController> DestructibleObjects { get; } = [];

    public SceneObject MonsterTransform => field ??= RootNamed("@Monster");

    public SceneObject DropItemTransform => field ??= RootNamed("@DropItem");

    public SceneObject TextFontTransform => field ??= RootNamed("@TextFont");

    public SceneObject SkillTransform => field ??= RootNamed("@Skill");

    /// <summary>
    /// Takes an object from the named pool and registers it. <typeparamref name="T"/> must be one of the registry's own kinds:
    /// a keg is asked for as a <see cref="DestructibleObjectController"/>. Null for any other, and when there is no such pool.
    /// </summary>
    public T? Spawn<T>(Vector3 position, int templateId, string templateName) where T : BaseController
    {
        var kind = typeof(T) == typeof(MidBossController) ? typeof(MonsterController) : typeof(T);
        if (!IsRegisteredKind(kind) || ObjectPoolManager.Current.GetObject(templateName) is not { } taken)
        {
            return null;
        }

        taken.Position = position;
        var unit = taken.Components.FirstOrDefault(kind.IsInstanceOfType) ?? taken.Add(kind);
        Register(unit);
        return unit as T;
    }

    /// <summary>Spawns from the pool that the creature's row names; null without a row. The caller sets the unit up.</summary>
    public T? SpawnCreature<T>(int creatureId, Vector3 position) where T : MonsterController =>
        TableDataManager.Instance.TryGetCreatureData(creatureId, out var row) ? Spawn<T>(position, creatureId, row.PrefabName) : null;

    /// <summary>Hands a unit of any registered kind back to its pool. The player's rider stays.</summary>
    public void Despawn<T>(T unit) where T : BaseController
    {
        switch (unit)
        {
            case AIController rider:
                AIs.Remove(rider);
                break;
            case MonsterController monster:
                Monsters.Remove(monster);
                break;
            case DropItemController item:
                DropItems.Remove(item);
                break;
            case ProjectileController projectile:
                Projectiles.Remove(projectile);
                break;
            case DestructibleObjectController obstacle:
                DestructibleObjects.Remove(obstacle);
                break;
            default:
                return;
        }

        ObjectPoolManager.Current.ReleaseObject(unit.Owner);
    }

    public void ShowDamageFont(Vector2 position, float damage, float healAmount, bool isCritical = false)
    {
        if (ObjectPoolManager.Current.GetObject(nameof(DamageText)) is { } number)
        {
            number.SetParent(TextFontTransform, true);
            number.GetOrAddComponent<DamageText>().SetInfo(position, damage, healAmount, isCritical);
        }
    }

    /// <summary>Makes the ordinary monsters follow the road anew after a crater.</summary>
    public void RefreshAllMonstersWayPoint() => OrdinaryMonsters().ForEach(monster => monster.RefreshWayPoint());

    public void KillAllMonsters() => OrdinaryMonsters().ForEach(monster => monster.OnDead());

    /// <summary>Forgets the monsters and projectiles, without handing them back.</summary>
    public void Clear()
    {
        Monsters.Clear();
        Projectiles.Clear();
    }

    private static SceneObject RootNamed(string name) => Scenes.FindObject(name) ?? new SceneObject(name);

    private static bool IsRegisteredKind(Type kind) =>
        kind == typeof(PlayerController)
        || kind == typeof(AIController)
        || kind == typeof(MonsterController)
        || kind == typeof(BossController)
        || kind == typeof(DropItemController)
        || kind == typeof(ProjectileController)
        || kind == typeof(DestructibleObjectController);

    private List<MonsterController> OrdinaryMonsters() => [.. Monsters.Where(monster => monster.ObjectType == ObjectType.Monster)];

    private void Register(Component unit)
    {
        switch (unit)
        {
            case PlayerController player:
                Player = player;
                InGameManager.Instance?.Player = player;
                break;
            case AIController rider:
                AIs.Add(rider);
                break;
            case BossController boss:
                boss.Enabled = true;
                Monsters.Add(boss);
                break;
            case MonsterController monster:
                monster.Owner.SetParent(MonsterTransform, true);
                Monsters.Add(monster);
                break;
            case DropItemController item:
                item.Owner.SetParent(DropItemTransform, true);
                DropItems.Add(item);
                break;
            case ProjectileController projectile:
                Projectiles.Add(projectile);
                break;
            case DestructibleObjectController obstacle:
                DestructibleObjects.Add(obstacle);
                break;
        }
    }
}
