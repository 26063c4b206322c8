/*
 * Checks that the campaign can be played through from a new player's start, and checks the rules
 * that judge its records. The first test plays the game as shipped and expects nothing to report.
 * Tests of the story's order hand GameDriver a changed copy of Map.csv, so the shipped file stays
 * as it is. The rules HandsOn and LengthMisses are given records built by Record, without riding a
 * stage.
 */
using Rimfall.Data;
using Rimfall.Kinds;

namespace Rimfall.Tests.Journeys;

public class CampaignTests
{
    [Fact]
    public void ANewPlayerFinishesTheGameOnWhatItEarnsAndCannotWinTheEndWithoutKeysOrABetterBike() =>
        Assert.Empty(CampaignVerb.Play(seed: 1));

    [Fact]
    public void AStageThatNoNodeOpensFailsTheCampaign()
    {
        // The rooftop park's node is left out, and no clear opens it any more: a node's last column lists the nodes that it opens.
        var map = File.ReadAllLines(Path.Join(RimfallApp.ContentFolder, "TableData", "Map.csv"))
            .Where(row => !row.StartsWith("18,", StringComparison.Ordinal))
            .Select(row => row[..(row.LastIndexOf(',') + 1)] + string.Join('|', row[(row.LastIndexOf(',') + 1)..].Split('|').Where(id => id != "18")));
        using var game = GameDriver.Launch(files: ("TableData/Map.csv", string.Join('\n', map)));

        var failure = Assert.Throws<ScenarioException>(new Campaign(game).Play);
        Assert.Equal("The campaign never reached stage 18.", failure.Message);
    }

    [Fact]
    public void TheStagesHeldToNeedAHandAreThoseOfTheLastChapterInTheStorysOrderWhateverTheirIds()
    {
        // Story.Places reads the tables last loaded into the shared manager, so the shipped order
        // is taken, and its game closed, before the changed one starts.
        Dictionary<int, int> before;
        using (var shipped = new GameDriver())
        {
            shipped.Await(TableDataManager.Instance.LoadTableData());
            before = Story.Places();
        }

        // A new stage with a higher id than any, between the first and the second: early, and every stage after it moves a place on.
        var rows = File.ReadAllLines(Path.Join(RimfallApp.ContentFolder, "TableData", "Map.csv"));
        var added = rows.Skip(1).Max(row => int.Parse(row.Split(',')[0], CultureInfo.InvariantCulture)) + 1;
        // The first stage now opens only the new one, which in turn opens stage 2, so the chain
        // runs 1, added, 2.
        var map = rows.Select(row => row.StartsWith("1,", StringComparison.Ordinal) ? row[..(row.LastIndexOf(',') + 1)] + added : row)
            .Append($"{added},Added{added},,,-1330|-260,Stage,1,{added},2");
        using var game = new GameDriver(files: ("TableData/Map.csv", string.Join('\n', map)));
        game.Await(TableDataManager.Instance.LoadTableData());
        var places = Story.Places();

        Assert.Equal(2, places[added]);
        Assert.All(before.Where(stage => stage.Key != 1), stage => Assert.Equal(stage.Value + 1, places[stage.Key]));
        var lastChapter = TableDataManager.Instance.Center.Map.Values.Max(node => node.Chapter);
        var late = TableDataManager.Instance.Center.Map.Values.Where(node => node.Chapter == lastChapter).Select(node => node.StageId);
        // Every stage gets the same won ride of 60 seconds, so only its place in the story can
        // decide whether HandsOn picks it.
        var story = places.Keys.Select(id => Record(id, StageMode.Goal, new RideReport(StageMode.Goal, RideOutcome.Won, 0, 0, 60, 0, 0, 0, 0)));
        Assert.Equal(late.Order(), CampaignVerb.HandsOn(story, places, Story.LastChapterPlace()).Select(record => record.Stage.Id).Order());
    }

    /// <summary>
    /// The rows fit a range of 40 to 90 seconds for all but the stunt park, where 65 passes and 120
    /// does not. In the first row the lost try of 20 seconds is ignored and the won one of 60 is
    /// judged.
    /// </summary>
    [Theory]
    [InlineData(StageMode.Goal, new[] { 20f, 60f }, false)]
    [InlineData(StageMode.Goal, new[] { 39.9f }, true)]
    [InlineData(StageMode.Chase, new[] { 70f, 90.5f }, true)]
    [InlineData(StageMode.Racing, new[] { 40f }, false)]
    [InlineData(StageMode.Infinity, new[] { 95f }, true)]
    [InlineData(StageMode.Infinity, new[] { 90f }, false)]
    [InlineData(StageMode.Stunt, new[] { 120f }, true)]
    [InlineData(StageMode.Stunt, new[] { 65f }, false)]
    public void AWonRunOrTheOneRunOfAStuntParkOrTheEndlessRoadIsHeldToItsLength(StageMode mode, float[] seconds, bool isMiss)
    {
        // Stunt and Infinity get a lost run, which must be judged all the same; in the other modes
        // only the last try is won.
        var last = mode is StageMode.Stunt or StageMode.Infinity ? RideOutcome.Lost : RideOutcome.Won;
        var tries = seconds.Select((length, i) => new RideReport(mode, i == seconds.Length - 1 ? last : RideOutcome.Lost, 0, 0, length, 0, 0, 0, 0));
        Assert.Equal(isMiss, CampaignVerb.LengthMisses([Record(7, mode, [.. tries])]).Any());
    }

    /// <summary>
    /// Loadout and counts are the same in all records, so a verdict can rest only on stage, mode
    /// and tries.
    /// </summary>
    private static StageRecord Record(int stage, StageMode mode, params RideReport[] tries) =>
        new(new Stage { Id = stage, StageMode = mode }, tries, new Loadout(1001, 1, 11, 1), 0, 0);
}
