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
        // A new stage, 19, between the first and the second: early, though its id is high, and the stages after it move a place on.
        var map = File.ReadAllLines(Path.Join(RimfallApp.ContentFolder, "TableData", "Map.csv"))
            .Select(row => row.StartsWith("1,", StringComparison.Ordinal) ? row[..(row.LastIndexOf(',') + 1)] + "19" : row)
            .Append("19,CanyonRun,,,-1330|-260,Stage,1,19,2");
        using var game = new GameDriver(files: ("TableData/Map.csv", string.Join('\n', map)));
        game.Await(TableDataManager.Instance.LoadTableData());
        var places = Story.Places();

        Assert.Equal((1, 2, 3, 3, 10, 11), (places[1], places[19], places[2], places[15], places[9], places[10]));
        Assert.Equal(11, Story.LastChapterPlace());
        var story = new[] { 19, 9, 10, 13 }.Select(id => Record(id, StageMode.Goal, new RideReport(StageMode.Goal, RideOutcome.Won, 0, 0, 60, 0, 0, 0, 0)));
        Assert.Equal([10, 13], CampaignVerb.HandsOn(story, places, Story.LastChapterPlace()).Select(record => record.Stage.Id));
    }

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
        var last = mode is StageMode.Stunt or StageMode.Infinity ? RideOutcome.Lost : RideOutcome.Won;
        var tries = seconds.Select((length, i) => new RideReport(mode, i == seconds.Length - 1 ? last : RideOutcome.Lost, 0, 0, length, 0, 0, 0, 0));
        Assert.Equal(isMiss, CampaignVerb.LengthMisses([Record(7, mode, [.. tries])]).Any());
    }

    private static StageRecord Record(int stage, StageMode mode, params RideReport[] tries) =>
        new(new Stage { Id = stage, StageMode = mode }, tries, new Loadout(1001, 1, 11, 1), 0, 0);
}
