using System.Runtime.CompilerServices;
using Rimfall.Foundation;

namespace Rimfall.Tests.Journeys;

/// <summary>What a run leaves in memory once the player is back in the lobby.</summary>
public sealed class LobbyReturnTests : IDisposable
{
    private const int Busiest = 13;

    private readonly GameDriver game = new(options => options with { Seed = 1 });

    public void Dispose() => game.Dispose();

    // The run just left may keep a little until the next one, as the pools' manager does in its singleton's slot. Anything older is
    // held by something that outlives every scene, and makes the heap grow with each run.
    [Fact]
    public void NothingLastingHoldsTheObjectsOfEarlierRunsOnceThePlayerIsBackInTheLobby()
    {
        game.GetReady();
        var earlier = new List<(WeakReference Reference, string Name)>();
        for (var run = 1; run <= 4; run++)
        {
            var left = RideAndLeave();
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();

            var held = earlier.Where(element => element.Reference.IsAlive).Select(element => element.Name).ToList();
            Assert.True(
                held.Count == 0,
                $"Back from run {run}, {held.Count} objects of earlier runs are still held: {string.Join(", ", held.Take(8))}");
            earlier.AddRange(left);
        }
    }

    /// <summary>
    /// Rides a stretch of the busiest stage and returns to the lobby. It answers, weakly, the objects and components that the run
    /// showed and that are destroyed by then: those it left behind on the road as well as those of the scene it left.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private List<(WeakReference Reference, string Name)> RideAndLeave()
    {
        const int Every = 10;
        var seen = new HashSet<SceneElement>();
        void Note() => seen.UnionWith(Scenes.Roots.SelectMany(root => root.SelfAndDescendants()).SelectMany(Elements));

        game.StartRun(Busiest);
        var frames = 0;
        game.AfterFrame = () =>
        {
            if (++frames % Every == 0)
            {
                Note();
            }
        };
        RideReport.Play(game, within: 15);
        game.AfterFrame = null;
        Note();

        game.Enter(SceneType.LobbyScene);
        game.Run(1);
        return [.. seen.Where(element => element.IsDestroyed).Select(element => (new WeakReference(element), element.ToString() ?? ""))];
    }

    private static IEnumerable<SceneElement> Elements(SceneObject node) => node.Components.Prepend<SceneElement>(node);
}
