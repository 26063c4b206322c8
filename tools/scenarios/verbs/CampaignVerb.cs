using System.CommandLine;
using System.Globalization;
using Engine.Headless;
using Rimfall.Kinds;
using Rimfall.Platform;
using Rimfall.Tables;
using Rimfall.UI.Lobby;

namespace Rimfall.Playtest;

/// <summary>
/// Plays the whole game as a new player and prints how each stage went. It fails when the game asks too many tries, when a won run or
/// the run of a stunt park or the endless road is too short or too long, when a rider who presses nothing clears a stage of the last chapter, or when
/// the last stage can be won without ever upgrading the bike.
/// </summary>
public static class CampaignVerb
{
    public const double MostTriesOnAverage = 3;

    /// <summary>The seconds within which a stage's won run, and the run of a stunt park or the endless road, lie.</summary>
    public const float ShortestRun = 40;

    public const float LongestRun = 90;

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
        List<GoldBike> bikes;
        Dictionary<int, int> places;
        int lastChapter;
        using (var game = GameDriver.Launch(options => options with { Seed = seed }))
        {
            var campaign = new Campaign(game) { Reports = record => Console.WriteLine(Row(record)) };
            campaign.Play();
            bikes = GoldBikes();
            places = Story.Places();
            lastChapter = Story.LastChapterPlace();
            records = campaign.Records;
        }

        var story = records.Where(record => record.Stage.StageMode is not (StageMode.Racing or StageMode.Stunt or StageMode.Infinity)).ToList();
        var tries = story.Average(record => record.Tries.Count);
        var seconds = records.Select(record => record.Tries[^1].Seconds).Order().ToList();
        Console.WriteLine(Invariant($"{tries:0.00} tries a stage; stages settled in runs of {seconds[0]:0} to {seconds[^1]:0} s, half within {seconds[seconds.Count / 4]:0} to {seconds[seconds.Count * 3 / 4]:0} s"));

        var misses = new List<string>();
        if (tries > MostTriesOnAverage)
        {
            misses.Add(Invariant($"The story takes {tries:0.00} tries a stage, more than {MostTriesOnAverage}."));
        }

        misses.AddRange(LengthMisses(records));
        foreach (var record in HandsOn(story, places, lastChapter))
        {
            // The campaign's own bike, and the dearest one that the gold earned before the stage would have bought and levelled instead.
            var dearest = Dearest(record.Loadout, bikes, records[records.IndexOf(record) - 1].Earned);
            foreach (var loadout in new[] { record.Loadout, dearest }.Distinct())
            {
                var idle = Trial(seed, record.Stage.Id, loadout, presses: false);
                Console.WriteLine($"stage {record.Stage.Id,2} pressing nothing with {loadout}: {idle}");
                if (idle.Outcome == RideOutcome.Won)
                {
                    misses.Add($"A rider who presses nothing wins stage {record.Stage.Id} with {loadout}.");
                }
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

    /// <summary>
    /// A stage's won run, and the one run of a stunt park or the endless road, that is shorter or longer than it should be. A lost try of
    /// a stage that can be won ends whenever the fuel does, and the next one rides a stronger bike, so it is not held.
    /// </summary>
    public static IEnumerable<string> LengthMisses(IEnumerable<StageRecord> records) =>
        from record in records
        let seconds = record.Tries[^1].Seconds
        where seconds is < ShortestRun or > LongestRun
        select Invariant($"Stage {record.Stage.Id} is settled by a run of {seconds:0.0} s, outside {ShortestRun} to {LongestRun} s.");

    /// <summary>
    /// The stages that a rider who presses nothing must lose: those of the last chapter, from its first place in the story's order on
    /// (see <see cref="Story"/>), whatever their ids.
    /// </summary>
    public static IEnumerable<StageRecord> HandsOn(IEnumerable<StageRecord> story, Dictionary<int, int> places, int lastChapter) =>
        story.Where(record => places.TryGetValue(record.Stage.Id, out var place) && place >= lastChapter);

    /// <summary>The bikes that gold buys, with their prices and the gold that each level after the first costs.</summary>
    private static List<GoldBike> GoldBikes()
    {
        var tables = TableDataManager.Instance;
        return
        [
            .. tables.Center.Bike.Values
                .Select(bike => (bike.Id, Price: Purchase.FirstPrice(bike.MaterialId, bike.MaterialValue)))
                .Where(bike => bike.Price?.itemId == (int)ItemKind.Gold)
                .Select(bike => new GoldBike(bike.Id, bike.Price!.itemValue, LevelUps(bike.Id))),
        ];

        // A level's row holds the price of the next one, and the last row has none to buy.
        List<int> LevelUps(int bike) =>
        [
            .. Enumerable.Range(1, int.MaxValue - 1)
                .TakeWhile(level => tables.TryGetBikeLevelData(bike, level + 1, out _))
                .Select(level => tables.TryGetBikeLevelData(bike, level, out var row) ? Purchase.FirstPrice(row.MaterialId, row.MaterialValue) : null)
                .TakeWhile(price => price?.itemId == (int)ItemKind.Gold)
                .Select(price => price!.itemValue),
        ];
    }

    /// <summary>The rider on the dearest bike that the gold buys, levelled as far as the rest of the gold pays for.</summary>
    private static Loadout Dearest(Loadout rider, List<GoldBike> bikes, int gold)
    {
        var bike = bikes.Where(bike => bike.Price <= gold).MaxBy(bike => bike.Price)!;
        var left = gold - bike.Price;
        var steps = bike.LevelUps.TakeWhile(cost => (left -= cost) >= 0).Count();
        return rider with { Bike = bike.Id, BikeLevel = 1 + steps };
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

/// <summary>A bike that gold buys, and the gold that each of its levels after the first costs.</summary>
internal sealed record GoldBike(int Id, int Price, List<int> LevelUps);
