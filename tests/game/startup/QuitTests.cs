using Rimfall.Progress;
using Rimfall.Startup;

namespace Rimfall.Tests.Startup;

public class QuitTests
{
    [Fact]
    public void TheHostQuitsAfterALoginEventTrafficAndARelaunch()
    {
        using var game = new GameDriver();
        game.LogIn();
        game.Await(TarvexPackageManager.InitializeEventLoggerAsync());
        game.GetReady();
        UserDataManager.AddCharacterExp(UserDataManager.GetSelectedCharacter(), 10000);

        game.Relaunch();
        game.Step();
    }
}
