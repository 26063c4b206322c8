using Rimfall.Foundation;
using Rimfall.Kinds;
using Rimfall.Localization;
using Rimfall.Progress;

namespace Rimfall.Tests.Startup;

/// <summary>The steps that the start-up scenarios share.</summary>
internal static class Player
{
    public const string ObjectStore = "/v0/b";

    public static int Dia => UserDataManager.GetItemCount(ItemKind.Dia);

    /// <summary>Launches into the lobby as someone who has seen the videos, done the tutorial and owns the given Dia.</summary>
    public static GameDriver Veteran(int dia)
    {
        var game = new GameDriver();
        game.BecomeVeteran(dia);
        return game;
    }

    public static void BecomeVeteran(this GameDriver game, int dia)
    {
        game.GetReady();
        foreach (var video in new[] { VideoType.A, VideoType.C })
        {
            UserDataManager.SavePlayHistoryDataSet(PlayHistotyType.IntroVideo, (int)video, null, 1);
        }

        Earn(dia);
        game.Options = game.Options with { FirstScene = RimfallApp.FirstScene };
        game.Relaunch();
        game.ReachLobby();
    }

    /// <summary>Starts again with the server up or down, set once the game is gone: its quit may still reach the server.</summary>
    public static void Relaunch(this GameDriver game, bool isOnline) => game.Relaunch(() =>
    {
        if (isOnline)
        {
            game.Backend.BringBack();
        }
        else
        {
            game.Backend.TakeDown();
        }
    });

    public static void Earn(int dia)
    {
        UserDataManager.AddResources((int)ItemKind.Dia, dia);
        UserDataManager.SaveResources();
    }

    public static void SeeText(this GameDriver game, string key) => game.RunUntil(() => game.Shows(key), within: 20, what: key);

    public static bool Shows(this GameDriver game, string key) => game.VisibleTexts().Any(text => IsTextOf(key, text));

    /// <summary>Every save file and what it holds.</summary>
    public static string Saves() => string.Join('\n', Directory.GetFiles(DataFolder.Path, "*", SearchOption.AllDirectories)
        .Where(file => Path.GetFileName(file).Contains("Data")).Order().Select(file => file + File.ReadAllText(file)));

    public static int Uploads(this GameDriver game) => game.Backend.Requests.Count(request => request.Target.Contains("uploadType"));

    private static bool IsTextOf(string key, string text) =>
        text.Equals(LocalizationManager.Instance.GetLocalization(key), StringComparison.OrdinalIgnoreCase);
}
