/*
 * Runs the journey command in-process and expects exit code 0; exceptions reach the test
 * unhandled.
 */
namespace Rimfall.Tests.Journeys;

public class JourneyTests
{
    [Fact]
    public void ANewPlayerReachesTheLobbyAndFindsItAgainAfterARelaunch() =>
        Assert.Equal(0, JourneyVerb.Create().Parse("").Invoke(new() { EnableDefaultExceptionHandler = false }));
}
