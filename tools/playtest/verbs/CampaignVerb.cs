using System.CommandLine;
using System.Globalization;
using Engine.Headless;
using Rimfall.Kinds;
using Rimfall.Platform;

namespace Rimfall.Playtest;

/// <summary>
/// Plays the whole game as a new player and prints how each stage went. It fails when the game asks too many tries, when a rider
/// who presses nothing clears a later stage, or when the last stage can be won without ever upgrading the bike.
/// </summary>
public static class CampaignVerb
{
    public const double MostTriesOnAverage = 3;

    /// <summary>From this stage of the story on, a rider must press keys to win.</summary>
    public const int FirstHandsOnStage = 10;

    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "The same seed plays the same game", DefaultValueFactory = _ => 1 };
        var command = new Command("campaign", "Play the tutorial, the story's stages and every other mode by clicks and keys") { seed };
        command.SetAction(given =>
        {
            var misses = Play(given.GetValue(seed));
            misses.ForEach(Console.Error.WriteLine);
            return misses.Count == 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>Answers the misses.</summary>
    public static List<string> Play(int seed)
    {
        List<StageRecord> records;
        using (var game = GameDriver.Launch(options => options with { Seed = seed }))
        {
            var campaign = new Campaign(game) { Reports = record => Console.WriteLine(Row(record)) };
            campaign.Play();
            records = campaign.Records;
        }

        var story = records.Where(record => record.Stage.StageMode is not (StageMode.Racing or StageMode.Stunt or StageMode.Infinity)).ToList();
        var tries = story.Average(record => record.Tries.Count);
        var seconds = records.SelectMany(record => record.Tries).Select(ride => ride.Seconds).Order().ToList();
        Console.WriteLine(Invariant($"{tries:0.00} tries a stage; runs of {seconds[0]:0} to {seconds[^1]:0} s, half within {seconds[seconds.Count / 4]:0} to {seconds[seconds.Count * 3 / 4]:0} s"));

        var misses = new List<string>();
        if (tries > MostTriesOnAverage)
        {
            misses.Add(Invariant($"The story takes {tries:0.00} tries a stage, more than {MostTriesOnAverage}."));
        }

        foreach (var record in story.Where(record => record.Stage.Id >= FirstHandsOnStage))
        {
            var idle = Trial(seed, record.Stage.Id, record.Loadout, presses: false);
            Console.WriteLine($"stage {record.Stage.Id,2} pressing nothing with {record.Loadout}: {idle}");
            if (idle.Outcome == RideOutcome.Won)
            {
                misses.Add($"A rider who presses nothing wins stage {record.Stage.Id}.");
            }
        }

        var last = story[^1];
        // The first stage is ridden on the bike that a new player is given.
        var starter = last.Loadout with { Bike = story[0].Loadout.Bike, BikeLevel = 1 };
        var plain = Trial(seed, last.Stage.Id, starter, presses: true);
        Console.WriteLine($"stage {last.Stage.Id,2} with {starter}: {plain}");
        if (plain.Outcome == RideOutcome.Won)
        {
            misses.Add("The last stage is won on the starting bike at level 1.");
        }

        return misses;
    }

    /// <summary>One run by a short cut, with the loadout given.</summary>
    private static RideReport Trial(int seed, int stage, Loadout loadout, bool presses)
    {
        using var game = new GameDriver(options => options with { Seed = seed });
        game.GetReady();
        loadout.Equip();
        game.StartRun(stage);
        return RideReport.Play(game, pilot: new Autopilot(game) { Presses = presses });
    }

    private static string Row(StageRecord record)
    {
        var tries = string.Join(", ", record.Tries.Select(ride => Invariant($"{ride.Outcome} {ride.Seconds:0} s")));
        return $"stage {record.Stage.Id,2} {record.Stage.StringId,-14} {record.Stage.StageMode,-8} {record.Tries.Count} tries: {tries}; {record.Loadout}, {record.Gold} gold";
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
