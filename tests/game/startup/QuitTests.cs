using Rimfall.Progress;
using Rimfall.Startup;
using Tarvex.Analytics.EventLogging.Client.Storage;
using Tarvex.Networking;

namespace Rimfall.Tests.Startup;

public class QuitTests
{
    /// <summary>
    /// A quit that hangs would hold the test for ever, so the framework ends it. The events of the level-ups are in flight,
    /// refused, hung or queued on disk when the host quits; the event log is started twice, as the title and a relaunch do.
    /// </summary>
    [Theory(Timeout = 120_000)]
    [InlineData("answered")]
    [InlineData("too many")]
    [InlineData("hung")]
    [InlineData("queued on disk")]
    [InlineData("twice")]
    public Task TheHostQuitsAfterALoginEventTrafficAndARelaunch(string collector) => Task.Run(() =>
    {
        using var game = new GameDriver();
        game.LogIn();
        game.Await(TarvexPackageManager.InitializeEventLoggerAsync());
        game.GetReady();
        switch (collector)
        {
            case "too many":
                game.Backend.Answer("/", 429);
                break;
            case "hung":
                game.Backend.Hang();
                break;
            case "queued on disk":
                game.Backend.TakeDown();
                game.RunUntil(() => !TarvexInternet.StaticShared.CachedConnectivity);
                break;
        }

        // Several levels at once, and but for the disk the relaunch in the same frame.
        UserDataManager.AddCharacterExp(UserDataManager.GetSelectedCharacter(), 100_000);
        if (collector == "queued on disk")
        {
            game.RunUntil(() => Directory.EnumerateFiles(DataFolder.File(LocalStorage.DirectoryName)).Any());
        }

        game.Relaunch();
        if (collector == "twice")
        {
            game.LogIn();
            game.Await(TarvexPackageManager.InitializeEventLoggerAsync());
            game.GetReady();
            UserDataManager.AddCharacterExp(UserDataManager.GetSelectedCharacter(), 100_000);
            game.Step();
            game.Relaunch();
        }

        game.Step();
    });
}
