using Rimfall.Data;

namespace Rimfall.Ride;

// What a run's set-up readies while the loading screen still covers the scene, so that nothing of it waits for a file or for
// pixels in the frame in which it first comes into sight.
public sealed partial class InGameManager
{
    /// <summary>
    /// The pools of what the road, its pickups, the waves and the boss bring in the middle of the ride, each with the smallest and
    /// the largest that its objects are shown, against their template.
    /// </summary>
    private static IEnumerable<(string Name, float Smallest, float Largest)> PoolsMetOnTheWay(Stage stage)
    {
        var tables = TableDataManager.Instance;
        var creatures = stage.Wave.SelectMany(id => tables.TryGetWaveData(id, out var wave) ? wave.Monster : []).Append(stage.BossId)
            .Select(id => tables.TryGetCreatureData(id, out var row) ? row : null).OfType<Creature>();
        foreach (var name in TerrainManager.RoadsidePools(stage.StationType).Concat(Loot.Pools))
        {
            yield return (name, 1, 1);
        }

        foreach (var creature in creatures)
        {
            var (smallest, largest) = MonsterController.ScalesOf(creature.ObjectType);
            yield return (creature.PrefabName, smallest, largest);
        }
    }

    /// <summary>
    /// With a window, draws once where nobody sees them the riders, what the pools bring and the landscape's roadside pictures,
    /// at every size that the ride's camera shows them, so that their pixels are made now.
    /// </summary>
    private void DrawAhead(List<(string Name, float Smallest, float Largest)> pools)
    {
        if (!Atlas.Current.PreparesAhead || CameraController.Instance is not { } camera)
        {
            return;
        }

        var (nearest, farthest) = camera.RideSizes;
        foreach (var (name, smallest, largest) in pools)
        {
            if (ObjectPoolManager.Current.TemplateOf(name) is { } template)
            {
                Rehearsal.Draw(template, nearest / largest, farthest / smallest);
            }
        }

        foreach (var rider in ObjectManager.Current.AIs.Select(mate => mate.Owner).Prepend(Player!.Owner))
        {
            Rehearsal.Draw(rider, nearest, farthest);
        }

        if (TerrainManager.Current.Background is { } landscape)
        {
            foreach (var (sprite, largest) in TerrainManager.RoadsideSprites(landscape))
            {
                Rehearsal.Draw(sprite, nearest / largest, farthest);
            }
        }
    }
}
