/*
 * Checks that a player's progress survives closing and reopening the game. Play launches a
 * separate game for each region, goes through the first launch, takes a text snapshot of the
 * progress once the lobby is reached, and hands it to Relaunch, which starts the game again and
 * compares. That first snapshot is the yardstick for every later launch in the same game. A
 * difference throws a ScenarioException, so the second region is played only when the first has
 * passed.
 */
using System.CommandLine;
using System.Globalization;
using Engine.Headless;
using Newtonsoft.Json;
using Rimfall.Kinds;
using Rimfall.Platform;
using Rimfall.Progress;
using Rimfall.Startup;

namespace Rimfall.Playtest;

/// <summary>Plays a new player's first launch and the launches after it, outside a GDPR region and in one.</summary>
public static class JourneyVerb
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "The same seed plays the same journey", DefaultValueFactory = _ => 1 };
        var shots = new Option<string>("--shots") { Description = "A folder for a picture of every step of the tutorial" };
        var command = new Command("journey", "Play the first launch and a relaunch by clicks and keys") { seed, shots };
        command.SetAction(given =>
        {
            Play("en-US", isGdprRegion: false, given.GetValue(seed), given.GetValue(shots));
            // This run takes no pictures. Play numbers them from 01 each time, so a second run
            // into the same folder could overwrite those of the first.
            Play("de-DE", isGdprRegion: true, given.GetValue(seed), shots: null);
        });
        return command;
    }

    private static void Play(string culture, bool isGdprRegion, int seed, string? shots)
    {
        using var game = GameDriver.Launch(options => options with { Culture = CultureInfo.GetCultureInfo(culture), Seed = seed });
        // Raised inside the Looks callback, so that the file names sort in the order of the steps:
        // 01-, 02- and so on.
        var pictures = 0;
        var learner = new Learner(game)
        {
            Misses = isGdprRegion ? [] : [TutorialStepType.PlayerSpin, TutorialStepType.Playerwheelie],
            Looks = shots is null ? null : name => game.Screenshot(Path.Combine(shots, $"{++pictures:00}-{name}.png")),
        };
        game.PlayFirstLaunch(learner, isAskedForConsent: isGdprRegion);
        Console.WriteLine($"{culture}: first launch to the lobby in {Clock.RealTime:0} s, with {learner.Retries} retries");

        var progress = Progress();
        Relaunch(game, progress, $"{culture}: relaunch");

        // In a GDPR region the consent form needs the network at every launch.
        if (!isGdprRegion)
        {
            game.Backend.TakeDown();
            Relaunch(game, progress, $"{culture}: relaunch with the backend down");
        }
    }

    private static void Relaunch(Driver game, string progress, string what)
    {
        // Returns only when the lobby's menu takes clicks and no tutorial is running, which is
        // what lets the last line here claim "no tutorial".
        game.PlayRelaunch();
        if (Progress() != progress)
        {
            throw new ScenarioException($"{what} changed the progress from\n{progress}\nto\n{Progress()}");
        }

        Console.WriteLine($"{what}: same progress, no tutorial");
    }

    /// <summary>
    /// Reads the managers' current state, so call it only once the lobby is reached. The result is
    /// compared as text: a field added here becomes part of the check and must not vary between
    /// launches.
    /// </summary>
    private static string Progress() => JsonConvert.SerializeObject(new
    {
        TarvexPackageManager.Instance.AccountId,
        History = UserDataManager.PlayHistoryDatas,
        Gold = UserDataManager.GetItemCount(ItemKind.Gold),
        Dia = UserDataManager.GetItemCount(ItemKind.Dia),
        Bike = UserDataManager.GetSelectedBike(),
        IsFirstMapOpen = UserDataManager.IsOpenMap(1),
    });
}
