using Rimfall.Tests.Ride;

namespace Rimfall.Tests.Combat;

/// <summary>A real run without waves or team-mates, whose rider is parked and unarmed: only what a test spawns happens.</summary>
internal sealed class Arena : IDisposable
{
    public const int Gnasher = 10001;
    public const int Ramhorn = 20001;
    public const int Rimeclaw = 30001;
    public const int HollowKing = 50002;

    private const int StuntPark = 16;

    public Arena(float riderX = 20)
    {
        Run = Game.StartParkedRun(StuntPark);

        // An ended run ticks neither its waves nor its mode, and reopening it for a moment lets kills pay.
        Run.IsEnd = true;
        ObjectManager.Current.Monsters.ToList().ForEach(monster => monster.Release());
        TerrainManager.Current.Init([TerrainType.Flat], []);
        Run.ParkAt(riderX);
        Game.Run(0.6f);
    }

    public GameDriver Game { get; } = new();

    public InGameManager Run { get; }

    public PlayerController Rider => Run.Player!;

    public static int Out(string pool) => ObjectPoolManager.Current.GetLiveCount(pool);

    public static T Spawn<T>(int id, float x, int level = 1) where T : MonsterController
    {
        var unit = ObjectManager.Current.SpawnCreature<T>(id, new Vector3(x, Ground.HeightAt(x), 0))!;
        unit.SetInfo(id, level);
        return unit;
    }

    public static BossController SpawnBoss(float x)
    {
        var boss = ObjectManager.Current.SpawnCreature<BossController>(HollowKing, default)!;
        boss.SetInfo(HollowKing, new Vector3(x, 0, 0), StageMode.Battle);
        return boss;
    }

    public static DestructibleObjectController Place(DestructibleObjectType type, float x)
    {
        var obstacle = ObjectManager.Current.Spawn<DestructibleObjectController>(new Vector3(x, 0, 0), 0, type.ToString())!;
        obstacle.SetInfo();
        return obstacle;
    }

    public void Dispose() => Game.Dispose();
}
