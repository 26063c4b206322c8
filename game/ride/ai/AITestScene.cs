/*
 * Runs one AI rider on the road and spawns monsters at a steady interval. The first frame starts
 * SetUp, which loads the tables, starts the terrain and takes a rider from the pool while frames
 * go on. Until it ends, isInit holds OnFrame back; afterwards each frame moves the mark and
 * updates the terrain by the rider's position.
 */
namespace Rimfall.Ride;

/// <summary>A developer scene without a run: one AI rider on the endless road, and monsters appearing at its far end.</summary>
public sealed class AITestScene : SingletonNoCreate<AITestScene>
{
    private const int FrameRate = 60;
    private const int RiderId = 100001;
    private const int MonsterId = 10001;
    private const float MonsterLift = 0.5f;

    [Authored] private List<TerrainType> terrainTypes = [];
    [Authored] private Vector3 playerInitPos = new(-30, 2, 0);
    [Authored] private float spawnTime = 0.3f;

    /// <summary>Kept on the rider, for the camera to follow.</summary>
    [Authored] private SceneObject? riderMark;

    private bool isInit;
    private float timer;

    public AIController? AI { get; private set; }

    protected override void OnAwake() => Clock.TargetFrameRate = FrameRate;

    protected override void OnFirstFrame() => SetUp().Forget();

    protected override void OnFrame()
    {
        if (!isInit)
        {
            return;
        }

        riderMark?.Position = AI!.Owner.Position;
        TerrainManager.Current.UpdateTerrain(AI!.Owner.Position);
        // The frame that spawns adds no time: at 0.2 seconds a frame, two frames reach 0.4 and the
        // third spawns.
        if (timer > spawnTime)
        {
            SpawnMonster(MonsterId, 1);
            timer = 0;
        }
        else
        {
            timer += Clock.Delta;
        }
    }

    private static void SpawnMonster(int monsterId, int level)
    {
        if (TerrainManager.Current.GetLastTerrain() is { } front)
        {
            // The start of the spline is an offset from the segment's position, so the two are
            // added.
            var start = front.Owner.Position.XY() + front.Spline.GetPosition(0);
            WaveSpawner.SpawnMonster(monsterId, start + new Vector2(0, MonsterLift), level);
        }
    }

    private async Task SetUp()
    {
        LoadingManager.Instance?.HideLoading();
        LocalizationManager.Instance.Init();
        // The tables must be loaded before SetInfo, which looks up the rider, bike and character
        // rows in them.
        await TableDataManager.Instance.LoadTableData();
        if (!UserDataManager.IsInit)
        {
            UserDataManager.LoadDatas();
        }

        UserDataManager.SetSelectedStage(1);
        TerrainManager.Current.Init(terrainTypes, []);
        AI = ObjectPoolManager.Current.GetObject(AIController.PoolName)?.Get<AIController>();
        AI?.SetInfo(RiderId);
        AI?.Owner.Position = playerInitPos;
        // Set last and only with a rider, which lets OnFrame use AI without a null check.
        isInit = AI is not null;
    }
}
