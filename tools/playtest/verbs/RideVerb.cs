using System.CommandLine;
using Engine.Headless;
using Rimfall.Platform;

namespace Rimfall.Playtest;

/// <summary>Lets the autopilot play a stage without a window, and prints how it went.</summary>
internal static class RideVerb
{
    private const float ResultSeconds = 3;

    public static Command Create()
    {
        var stages = new Option<int[]>("--stage") { Description = "Stage ids", Required = true, AllowMultipleArgumentsPerToken = true };
        var seed = new Option<int>("--seed") { Description = "The same seed rides the same run", DefaultValueFactory = _ => 1 };
        var runs = new Option<int>("--runs") { Description = "Runs of each stage, on successive seeds", DefaultValueFactory = _ => 1 };
        var bike = new Option<int?>("--bike") { Description = "A bike id [default: a new player's]" };
        var level = new Option<int>("--level") { Description = "The bike's level, up to its last", DefaultValueFactory = _ => 1 };
        var character = new Option<int?>("--character") { Description = "A character id [default: a new player's]" };
        var riderLevel = new Option<int>("--rider-level") { Description = "The character's level", DefaultValueFactory = _ => 1 };
        var seconds = new Option<float>("--seconds") { Description = "When to give up", DefaultValueFactory = _ => 600 };
        var shots = new Option<string>("--shots") { Description = "A folder for pictures of the run and its result" };
        var idle = new Option<bool>("--idle") { Description = "Press nothing" };
        var every = new Option<float>("--every") { Description = "Seconds between pictures", DefaultValueFactory = _ => 4 };
        var command = new Command("ride", "Let the autopilot play stages")
        {
            stages, seed, runs, bike, level, character, riderLevel, seconds, shots, every, idle,
        };
        command.SetAction(given =>
        {
            foreach (var stage in given.GetRequiredValue(stages))
            {
                foreach (var runSeed in Enumerable.Range(given.GetValue(seed), given.GetValue(runs)))
                {
                    using var game = new GameDriver(options => options with { Seed = runSeed });
                    game.GetReady();
                    var current = Loadout.Current();
                    var characterId = given.GetValue(character) ?? current.Character;
                    new Loadout(given.GetValue(bike) ?? current.Bike, given.GetValue(level), characterId, given.GetValue(riderLevel)).Equip();
                    game.StartRun(stage);
                    var prefix = given.GetValue(shots) is { } folder ? Path.Combine(folder, $"stage{stage}-seed{runSeed}") : null;
                    var report = Ride(game, given.GetValue(seconds), prefix, given.GetValue(every), new Autopilot(game) { Presses = !given.GetValue(idle) });
                    Console.WriteLine($"stage {stage} seed {runSeed}: {report}");
                }
            }
        });
        return command;
    }

    private static RideReport Ride(Driver game, float within, string? picturePrefix, float every, Autopilot pilot)
    {
        if (picturePrefix is null)
        {
            return RideReport.Play(game, within, pilot);
        }

        var frames = 0;
        var interval = Math.Max(1, (int)Math.Round(every / Driver.FrameTime));
        game.AfterFrame = () =>
        {
            if (++frames % interval == 0)
            {
                game.Screenshot($"{picturePrefix}-{frames / interval:000}.png");
            }
        };
        var report = RideReport.Play(game, within, pilot);
        game.AfterFrame = null;
        game.Run(ResultSeconds);
        game.Screenshot($"{picturePrefix}-end.png");
        return report;
    }
}
