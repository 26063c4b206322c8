/*
 * Prepares a game, lets a Monkey play it for a stretch of game time and prints what it reached.
 * Run does the work in a fixed order: build the driver, give resources to a player with an even
 * seed, relaunch from the app's first scene, then play. The report is printed only when play ends
 * without an exception; a failure passes through to the caller.
 */
using System.CommandLine;
using Rimfall.Kinds;
using Rimfall.Platform;
using Rimfall.Progress;

namespace Rimfall.Playtest;

/// <summary>Lets the <see cref="Monkey"/> loose on the whole game, from the launch on.</summary>
public static class MonkeyVerb
{
    private const int Fortune = 500_000;

    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "Odd seeds start as a new player, even ones rich", DefaultValueFactory = _ => 1 };
        var minutes = new Option<float>("--minutes") { Description = "Of game time", DefaultValueFactory = _ => 10 };
        var folder = new Option<string>("--data-dir") { Description = "Play on the saves in this folder [default: a temporary one]" };
        var command = new Command("monkey", "Click, drag and type at random; fail on an error or a dead end") { seed, minutes, folder };
        command.SetAction(given =>
        {
            var monkey = Run(given.GetValue(seed), given.GetValue(minutes), given.GetValue(folder) ?? "");
            Console.WriteLine($"seed {given.GetValue(seed)}: {monkey.Actions} actions, {monkey.ControlsReached} different controls");
            Console.WriteLine($"longest without a ride: {monkey.LongestWithoutRide.TotalSeconds:F0} s");
            Console.WriteLine($"screens: {string.Join(", ", monkey.ScreensReached)}");
        });
        return command;
    }

    /// <summary>
    /// The game is disposed on return, yet the monkey stays readable, since its counts, screens and
    /// longest wait are its own fields. Seed 0 counts as even, and so starts rich.
    /// </summary>
    public static Monkey Run(int seed, float minutes, string dataFolder = "")
    {
        using var game = new GameDriver(options => options with { Seed = seed, DataFolder = dataFolder });
        if (seed % 2 == 0)
        {
            // A random player earns too slowly ever to see the shop and the garage at work.
            game.GetReady();
            foreach (var item in Enum.GetValues<ItemKind>().Where(kind => kind > 0))
            {
                UserDataManager.AddResources((int)item, Fortune);
            }

            // Must come before the relaunch below, which starts the game anew from what was saved.
            UserDataManager.SaveResources();
        }

        game.Options = game.Options with { FirstScene = RimfallApp.FirstScene };
        game.Relaunch();
        // Created after the relaunch, because its dead-end and ride timers start at construction.
        var monkey = new Monkey(game, seed);
        monkey.Play(TimeSpan.FromMinutes(minutes));
        return monkey;
    }
}
