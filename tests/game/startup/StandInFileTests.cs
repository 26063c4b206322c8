using Rimfall.Platform;
using Rimfall.Progress;
using Rimfall.Startup;
using Tarvex.Authentications;

namespace Rimfall.Tests.Startup;

/// <summary>
/// The files a player may write to steer the sign-in and configuration stand-ins, with something else in their place. A pipe
/// once hung the start, and a link to a device filled the memory; now each is read as no file, and the game goes on.
/// </summary>
public class StandInFileTests
{
    [Theory]
    [InlineData("folder")]
    [InlineData("link to nowhere")]
    [InlineData("link to a device")]
    [InlineData("pipe")]
    [InlineData("too long")]
    public void SomethingElseInPlaceOfAStandInsFileIsReadAsNone(string what)
    {
        using var game = Player.Veteran(dia: 9);
        var paths = new[] { LocalRemoteConfig.FileName, LocalIdentity.FileName }.Select(DataFolder.File).ToArray();
        game.Relaunch(() =>
        {
            foreach (var path in paths)
            {
                if (what == "too long")
                {
                    File.WriteAllText(path, new string(' ', 2 << 20));
                }
                else
                {
                    InPlace.Put(path, what);
                }
            }
        });

        game.ReachLobby();
        game.Follow("Settings", "Account", "LinkGoogle", "Agree");
        game.RunUntil(() => TarvexPackageManager.Instance.AuthPlatformType == AuthPlatformType.Google);
        Assert.Equal(("LobbyScene", 9), (Scenes.CurrentName, Player.Dia));
        Assert.Contains(game.Log, entry => entry.Message.Contains(LocalIdentity.FileName + " is left unread"));
    }
}
