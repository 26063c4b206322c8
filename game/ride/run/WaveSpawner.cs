/*
 * Runs a separate countdown for each wave, so several waves can spawn over the same stretch.
 * InGameManager builds it when the stage lists waves and calls UpdateWave on ticking frames
 * outside a tutorial. When a countdown runs out, SpawnWave sizes the group by the distance ridden
 * and SpawnMonster puts its members down.
 */
using Rimfall.Data;

namespace Rimfall.Ride;

/// <summary>Brings ordinary monsters into a run: groups ahead of the rider that grow in size and level with the distance.</summary>
public sealed class WaveSpawner
{
    private const float SpawnAhead = 50;

    public WaveSpawner(PlayerController player, int[] waveIds)
    {
        Player = player;
        foreach (var id in waveIds)
        {
            if (!TableDataManager.Instance.TryGetWaveData(id, out var wave))
            {
                // An id without a row ends the list: the ids after it are not loaded.
                break;
            }

            WaveInfos.Add(new WaveInfo(wave));
        }
    }

    public PlayerController Player { get; }

    public List<WaveInfo> WaveInfos { get; } = [];

    public static void SpawnMonster(int monsterId, Vector2 startPosition, int level) =>
        ObjectManager.Current.SpawnCreature<MonsterController>(monsterId, startPosition.WithZ(0))?.SetInfo(monsterId, level);

    public void UpdateWave(float deltaTime)
    {
        foreach (var info in WaveInfos)
        {
            if (Player.CurrentDistance <= info.Wave.StartPos)
            {
                continue;
            }

            info.Active = true;
            info.CurrentTime += deltaTime;
            // SpawnDelay starts at 0, so the first group comes as soon as any time passes beyond
            // StartPos; random delays apply from then on.
            if (info.SpawnDelay < info.CurrentTime)
            {
                SpawnWave(info.Wave);
                info.CurrentTime = 0;
                info.SpawnDelay = Dice.Range(info.Wave.MinSpawnDelay, info.Wave.MaxSpawnDelay);
            }
        }
    }

    /// <summary>Spawns one group, but for those who would stand beyond the end of the road.</summary>
    public void SpawnWave(Wave wave)
    {
        // The extra goes to each monster type, not to the group: at distance 250, with
        // AddCountDistance 100 and AddCount 1, counts of 3 and 2 become 5 and 4.
        var extra = wave.AddCount * StepsRidden(wave.AddCountDistance);
        var level = StepsRidden(wave.LevelUpDistance) + 1;
        var group = Util.ShuffleList(
            wave.Monster.Zip(wave.MonsteCount).SelectMany(entry => Enumerable.Repeat(entry.First, Math.Max(0, entry.Second + extra))));

        foreach (var (place, id) in group.Index())
        {
            // Each member draws its own interval. Place 0 stands exactly 50 ahead; with intervals
            // from 2 to 4, place 3 lands 56 to 62 ahead and may end up nearer than place 2.
            var x = Player.Owner.Position.X + SpawnAhead + (Dice.Range(wave.MinSpawnInterval, wave.MaxSpawnInterval) * place);
            if (Ground.TryGetDropPoint(x, out var position))
            {
                SpawnMonster(id, position, level);
            }
        }
    }

    /// <summary>
    /// A step length of 0 or less turns growth off and avoids a division by zero.
    /// </summary>
    private int StepsRidden(float stepLength) => stepLength > 0 ? (int)MathF.Floor(Player.CurrentDistance / stepLength) : 0;

    /// <summary>One wave's row and its countdown to the next group.</summary>
    public sealed class WaveInfo(Wave wave)
    {
        public Wave Wave { get; } = wave;

        public bool Active { get; set; }

        public float SpawnDelay { get; set; }

        public float CurrentTime { get; set; }
    }
}
