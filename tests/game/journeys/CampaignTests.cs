using Rimfall.Data;
using Rimfall.Kinds;

namespace Rimfall.Tests.Journeys;

public class CampaignTests
{
    [Fact]
    public void ANewPlayerFinishesTheGameOnWhatItEarnsAndCannotWinTheEndWithoutKeysOrABetterBike() =>
        Assert.Empty(CampaignVerb.Play(seed: 1));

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
        var record = new StageRecord(new Stage { Id = 7, StageMode = mode }, [.. tries], new Loadout(1001, 1, 11, 1), 0, 0);

        Assert.Equal(isMiss, CampaignVerb.LengthMisses([record]).Any());
    }
}
