using System.Globalization;
using Rimfall.Foundation;
using Rimfall.Localization;
using Rimfall.Platform;
using Tarvex.Table.Extension.Localization;

namespace Rimfall.Playtest;

/// <summary>
/// A walk from a first launch through every scene, every popup and a run of every kind. At each stop it checks the texts
/// and calls <paramref name="atStop"/> with the stop's name. A popup that no stop shows is a fault, so a new one needs a stop.
/// </summary>
public sealed partial class Tour(GameDriver game, Action<string>? atStop = null)
{
    public static readonly IReadOnlyDictionary<string, LocalizationLanguage> Languages = new Dictionary<string, LocalizationLanguage>
    {
        ["en"] = LocalizationLanguage.EN,
        ["ja"] = LocalizationLanguage.JA,
        ["ko"] = LocalizationLanguage.KO,
        ["zh-tw"] = LocalizationLanguage.ZH_TW,
    };

    private const float SettleSeconds = 0.6f;

    private readonly List<string> faults = [];
    private readonly HashSet<string> popupsSeen = [];

    /// <summary>A first launch in the language, in a country where the consent form is shown.</summary>
    public static GameDriver Launch(string language)
    {
        var game = GameDriver.Launch(options => options with { Culture = CultureInfo.GetCultureInfo("en-IE") });
        LocalizationManager.Instance.SetLanguage(Languages[language]);
        return game;
    }

    /// <summary>Answers the faults seen. A screen that cannot be reached, or a logged error, ends the walk with an exception.</summary>
    public List<string> Walk()
    {
        SeeStartup();
        SeeLobby();
        SeeMap();
        SeeGarage();
        SeeShop();
        SeeSettings();
        SeeStartupDialogs();
        ReadStagePanels();
        ReadToolTips();
        SeeClearedEvents();
        ReadStories();
        SeeRuns();
        var popups = Resources.List(typeof(Template), "Popups").Select(path => Path.GetFileName(path));
        return [.. faults, .. popups.Except(popupsSeen).Select(popup => $"No stop shows {popup}.")];
    }

    private void Stop(string name, float after = SettleSeconds)
    {
        game.Run(after);
        Check(name, picture: name);
    }

    private void Check(string name, string? picture = null)
    {
        faults.AddRange(TextFaults.OnScreen(game).Select(fault => $"{name}: {fault}"));
        popupsSeen.UnionWith(Scenes.FindAll<UI_BasePopup>().Where(popup => popup.IsOpen).Select(popup => popup.GetType().Name));
        if (picture != null)
        {
            atStop?.Invoke(picture);
        }
    }

    private void Tap(params string[] controls)
    {
        foreach (var control in controls)
        {
            game.Follow(control);
            game.Run(SettleSeconds);
        }
    }

    /// <summary>Opens a popup by itself, stops at it, and closes everything.</summary>
    private void Visit<T>(string name, Action<T> show, float after = SettleSeconds) where T : UI_BasePopup
    {
        show(Open<T>());
        Stop(name, after);
        CloseAll();
    }

    private static T Open<T>() where T : UI_BasePopup => UIManager.Instance.OpenPopup<T>()!;

    private void CloseAll()
    {
        UIManager.Instance.CloseAllPopup();
        game.Run(SettleSeconds);
    }
}
