using Rimfall.Platform;
using static Rimfall.Tests.Ride.RunSteps;

namespace Rimfall.Tests.Ride;

/// <summary>Races whose rivals ride far from the player, where there is road only around the player.</summary>
public sealed class RivalRoadTests
{
    private const int DustCup = 15;
    private const int AuroraCup = 17;

    /// <summary>What a frame of the race may show: half the view's width, and the play of a wheel on the road.</summary>
    private const float SightDistance = 20;

    private const float Play = 0.1f;

    [Fact]
    public void RivalsWaitOnTheRoadWhileThePlayerIdlesAndFinishAtTheirPace()
    {
        using var game = new GameDriver(null, ("TableData/Stage.csv", WithFlatRoad(DustCup)));
        var run = game.StartRun(DustCup);
        var rivals = ObjectManager.Current.AIs.ToList();
        var finished = new Dictionary<AIController, float>();
        var watch = new RoadWatch(run, rivals, flat: true);
        game.AfterFrame = () =>
        {
            watch.Check();
            foreach (var rival in rivals.Where(rival => rival.IsMoveStopped && !finished.ContainsKey(rival)))
            {
                finished[rival] = run.Timer;
            }
        };
        game.RunUntil(() => run.IsTicking);
        run.Player!.StopMove();
        game.Run(60);
        run.Player.PlayMove();

        var report = RideReport.Play(game);
        game.Run(5);

        Assert.Equal(3, report.Place);
        Assert.True(watch.HeldFrames > 0, "No rival came to the end of the road.");
        var goal = StageRow(DustCup).Goal[0];
        foreach (var rival in rivals)
        {
            // From the start, 30 m before the line, at the rival's top speed, with a moment to get up to it.
            var alone = (goal + 30) / TopSpeed(rival);
            Assert.InRange(finished[rival], alone, alone + 2);
            Assert.InRange(rival.Owner.Position.X - goal, 0, 1);
        }
    }

    [Fact]
    public void RivalsFarBehindALeadingPlayerStayOnTheRoad()
    {
        using var game = new GameDriver(options => options with { Seed = 3 });
        var run = game.StartRun(AuroraCup);
        var rivals = ObjectManager.Current.AIs.ToList();
        var watch = new RoadWatch(run, rivals, flat: false);
        var lead = 0f;
        game.AfterFrame = () =>
        {
            watch.Check();
            lead = MathF.Max(lead, run.Player!.Owner.Position.X - rivals.Min(rival => rival.Distance));
        };

        var report = RideReport.Play(game);
        var behind = rivals.Count(rival => rival.Distance < StageRow(AuroraCup).Goal[0]);
        game.Run(20);

        Assert.True(lead > 300, $"The player led by {lead:0} m at most.");
        Assert.True(watch.HeldFrames > 0, "No rival fell behind the road.");
        Assert.Equal((1, 2), (report.Place, behind));
    }

    /// <summary>So fast a player leaves the rivals on the first segment of the road when it is first recycled.</summary>
    [Fact]
    public void RivalsLeftOnTheFirstSegmentByAVeryFastPlayerWaitOnTheRoad()
    {
        const float VeryFast = 2000;
        using var game = new GameDriver(options => options with { Seed = 2 });
        var run = game.StartRun(DustCup);
        var rivals = ObjectManager.Current.AIs.ToList();
        var watch = new RoadWatch(run, rivals, flat: false);
        game.AfterFrame = watch.Check;
        game.RunUntil(() => run.IsTicking);
        run.Player!.unitStats.SetBaseValue(StatType.MoveSpeed, VeryFast);

        var report = RideReport.Play(game);

        Assert.True(watch.HeldFrames > 0, "No rival fell behind the road.");
        Assert.Equal(1, report.Place);
    }

    private static float TopSpeed(AIController rival) => rival.Stat(StatType.MoveSpeed) * PlayerController.SpeedPerStat;

    /// <summary>The shipped stages, with the one given on level road.</summary>
    private static string WithFlatRoad(int stage)
    {
        var lines = File.ReadAllLines(Path.Join(RimfallApp.ContentFolder, "TableData", "Stage.csv"));
        var header = lines[0].Split(',');
        for (var i = 1; i < lines.Length; i++)
        {
            var cells = lines[i].Split(',');
            if (cells[0] == stage.ToString(CultureInfo.InvariantCulture))
            {
                cells[Array.IndexOf(header, "TerrainType")] = nameof(TerrainType.Flat);
                cells[Array.IndexOf(header, "TerrainWeight")] = "1";
                lines[i] = string.Join(',', cells);
            }
        }

        return string.Join('\n', lines) + "\n";
    }

    /// <summary>
    /// Checks every frame that each rival's wheels are over the road and not in it, resting on it while the rival stands still
    /// (and always, on level road), and that a rival's distance never jumps, nor its picture while the player could see it.
    /// </summary>
    private sealed class RoadWatch(InGameManager run, List<AIController> rivals, bool flat)
    {
        private const float SettleSeconds = 2;
        /// <summary>A frame shows a rider between its last two steps, so its picture may go on by up to two steps' travel.</summary>
        private const float MostTravel = 40 * 2 * 0.02f;

        private readonly Dictionary<AIController, (float Distance, float X)> last = [];

        public int HeldFrames { get; private set; }

        public void Check()
        {
            if (run.Timer < SettleSeconds)
            {
                return;
            }

            var player = run.Player!.Owner.Position.X;
            foreach (var rival in rivals)
            {
                var bike = rival.Require<BikeRig>().Bike!;
                var isStill = rival.IsHeld || rival.IsMoveStopped;
                foreach (var wheel in new[] { bike.frontWheelRB, bike.backWheelRB })
                {
                    var bottom = wheel.Require<CircleCollider>().Bounds;
                    var x = bottom.Center.X;
                    var where = FormattableString.Invariant($"{run.Timer:0.00} s, a rival at {rival.Owner.Position.X:0.0} m");
                    Assert.True(TerrainManager.Current.GetCurrentTerrain(new Vector3(x, 0, 0)) is not null || x < 0, $"No road at {where}.");
                    var gap = bottom.Bottom - Ground.HeightAt(x);
                    Assert.True(gap > -Play, $"A wheel {-gap:0.00} m in the road at {where}.");
                    Assert.True(gap < Play || !(flat || isStill), $"A wheel {gap:0.00} m above the road at {where}.");
                }

                HeldFrames += rival.IsHeld ? 1 : 0;
                Assert.True(!rival.IsHeld || MathF.Abs(rival.Owner.Position.X - player) > SightDistance);
                if (last.TryGetValue(rival, out var before))
                {
                    var ridden = rival.Distance - before.Distance;
                    Assert.True(ridden > -Play && ridden < MostTravel, FormattableString.Invariant($"The rival's distance went {ridden:0.00} m at {run.Timer:0.00} s, held {rival.IsHeld}, at {rival.Owner.Position.X:0.0}, player {player:0.0}."));
                    var jumped = MathF.Abs(rival.Owner.Position.X - before.X) > MostTravel;
                    Assert.True(!jumped || MathF.Min(MathF.Abs(before.X - player), MathF.Abs(rival.Owner.Position.X - player)) > SightDistance);
                }

                last[rival] = (rival.Distance, rival.Owner.Position.X);
            }
        }
    }
}
