using Rimfall.Startup;
using static Rimfall.Progress.UserDataManager;

namespace Rimfall.Tests.GameData;

/// <summary>
/// The body starts the event log under the test framework's own context, which counts every continuation posted through
/// it and waits for them all before it lets the test go; the relaunch quits while the level-up's event is on its way.
/// </summary>
public sealed class HangAfterRelaunch : ProgressFixture
{
    public HangAfterRelaunch() => App.LogIn();

    [Fact]
    public void ARelaunchAfterALevelUpEventLetsGo()
    {
        App.Await(TarvexPackageManager.InitializeEventLoggerAsync());
        AddCharacterExp(Rider, 120);
        App.Relaunch();
    }
}
