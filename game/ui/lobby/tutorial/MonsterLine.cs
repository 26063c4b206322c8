namespace Rimfall.UI.Lobby;

/// <summary>Stands monsters along the road outside of any wave, for the tutorial and the developer options.</summary>
internal static class MonsterLine
{
    private const float MinSpacing = 1;
    private const float MaxSpacing = 2;

    public static void Spawn(float firstX, int count, Func<int> nextMonsterId)
    {
        for (var i = 0; i < count; i++)
        {
            if (Ground.TryGetDropPoint(firstX + (Dice.Range(MinSpacing, MaxSpacing) * i), out var point))
            {
                WaveSpawner.SpawnMonster(nextMonsterId(), point, 1);
            }
        }
    }
}
