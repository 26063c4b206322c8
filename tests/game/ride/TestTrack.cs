namespace Rimfall.Tests.Ride;

/// <summary>The shipped rider on the shipped road, with no run around them: no skills, monsters, screen or camera.</summary>
public sealed class TestTrack : IDisposable
{
    private const string Scene = """
        use: Systems/Managers
        children:
          Pools: {ObjectPoolManager: {}}
          Objects: {ObjectManager: {}}
          Terrain: {use: Ride/Terrain, TerrainManager: {sceneBackgroundId: 1}}
        """;

    public TestTrack(TerrainType type = TerrainType.Flat, int seed = 1, params StationType[] stations)
    {
        Game = new GameDriver(options => options with { Seed = seed }, ("Scenes/Track.yaml", Scene));
        Game.Await(TableDataManager.Instance.LoadTableData());
        UserDataManager.LoadDatas();
        Game.LoadScene("Track");
        Road.Init([type], stations);
        Rider = ObjectPoolManager.Current.GetObject("Player")!.Require<PlayerController>();
        Rider.Owner.Position = new Vector3(-30, 2, 0);
        Rider.SetInfo();
        Rider.Skills.RemoveSkills();
        Game.AfterFrame = () => Road.UpdateTerrain(Rider.Owner.Position);
    }

    public static TerrainManager Road => TerrainManager.Current;

    public GameDriver Game { get; }

    public PlayerController Rider { get; }

    public float Height => Rider.Owner.Position.Y - Rider.GetDynamicGroundY();

    public float Tilt => Scalar.DeltaAngle(Rider.GetTerrainLandingAngle(), Rider.Owner.Rotation);

    public void Steer(float input) => Rider.HandleOnMoveDirChanged(input);

    /// <summary>One frame of a rider who only tries to keep the bike level with the road.</summary>
    public void RideLevel()
    {
        Steer(MathF.Abs(Tilt) > 20 ? Math.Clamp(Tilt / 60, -1, 1) : 0);
        Game.Step();
    }

    public void DropFrom(float height, float rotation = 0)
    {
        Rider.StopMove();
        Rider.PlayMove();
        Rider.Owner.Position = new Vector3(20, height, 0);
        Rider.Owner.Rotation = rotation;
    }

    public void Dispose() => Game.Dispose();
}
