namespace Rimfall.Tests.Journeys;

public class CampaignTests
{
    [Fact]
    public void ANewPlayerFinishesTheGameOnWhatItEarnsAndCannotWinTheEndWithoutKeysOrABetterBike() =>
        Assert.Empty(CampaignVerb.Play(seed: 1));
}
