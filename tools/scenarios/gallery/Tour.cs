using System.Globalization;
using Engine.Maths;
using Rimfall.Foundation;
using Rimfall.Localization;
using Rimfall.Platform;
using Rimfall.UI.Lobby;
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
    private readonly List<string> pictured = [];

    /// <summary>The one stop asked for, when not the whole walk.</summary>
    private string? only;

    /// <summary>The leg under way in the whole walk, which names every stop that it pictures.</summary>
    private Leg? current;

    /// <summary>Every stop that can be asked for by itself, in the walk's order.</summary>
    public static IReadOnlyList<string> Stops => [.. Legs(null!).SelectMany(leg => leg.Stops)];

    /// <summary>
    /// A launch in the language, in a country where the consent form is shown: the first launch for the whole walk or a stop on
    /// the way to the lobby; for a later stop, a game ready in the lobby.
    /// </summary>
    public static GameDriver Launch(string language, string? stop = null)
    {
        Func<HostOptions, HostOptions> inIreland = options => options with { Culture = CultureInfo.GetCultureInfo("en-IE") };
        var game = stop == null || StartupStops.Contains(stop) ? GameDriver.Launch(inIreland) : new GameDriver(inIreland);
        LocalizationManager.Instance.SetLanguage(Languages[language]);
        return game;
    }

    /// <summary>Answers the faults seen. A screen that cannot be reached, or a logged error, ends the walk with an exception.</summary>
    public List<string> Walk()
    {
        foreach (var leg in Legs(this))
        {
            current = leg;
            Begin(leg);
            leg.See();
        }

        var popups = Resources.List(typeof(Template), "Popups").Select(path => Path.GetFileName(path));
        return
        [
            .. faults,
            .. popups.Except(popupsSeen).Select(popup => $"No stop shows {popup}."),
            .. Stops.Except(pictured).Select(stop => $"{stop}: no leg of the walk came to it."),
        ];
    }

    /// <summary>
    /// Goes to one stop by the shortest way that the walk has to it, pictures it and answers the faults seen on the way. The game
    /// must come from <see cref="Launch"/> with the same stop.
    /// </summary>
    public List<string> See(string stop)
    {
        var leg = Legs(this).FirstOrDefault(leg => leg.Stops.Contains(stop))
            ?? throw new ArgumentException($"No stop is named {stop}. The stops are: {string.Join(", ", Stops)}.", nameof(stop));
        only = stop;
        try
        {
            if (leg.Stops != StartupStops)
            {
                ArriveInLobby();
            }

            Begin(leg);
            leg.See();
        }
        catch (StopReached)
        {
            return faults;
        }

        return [.. faults, $"{stop}: its leg of the walk never came to it."];
    }

    /// <summary>
    /// Gives a leg dice of its own, so that it plays the same in the whole walk and alone: a stop added to an earlier leg once
    /// changed every road after it, and a run that had come to its moment no longer did.
    /// </summary>
    private static void Begin(Leg leg) =>
        Dice.Seed((leg.Stops.FirstOrDefault() ?? "").Aggregate(17, (hash, letter) => unchecked((hash * 31) + letter)));

    /// <summary>A part of the walk that starts in the lobby, as the start-up leaves it, and the stops that it pictures.</summary>
    private sealed record Leg(string[] Stops, Action See);

    private sealed class StopReached : Exception;

    private static readonly string[] StartupStops =
    [
        "splash", "consent", "title", "video-fall", "video-ember", "tutorial-line", "tutorial-task", "tutorial-ultimate",
        "tutorial-done", "video-chase", "loading",
    ];

    private static IEnumerable<Leg> Legs(Tour tour) =>
    [
        new(StartupStops, () => tour.SeeStartup()),
        new(["lobby", "unlock", "new-rider", "stage-list"], () => tour.SeeLobby()),
        new(["map", "endless", "stage", "stage-race"], () => tour.SeeMap()),
        new(["bikes", "bike-for-sale"], () => tour.SeeBikes()),
        new(["save-failed", "save-refused", "action-failed"], () => tour.SeeSaveFailure()),
        new(["riders", "rider-for-hire"], () => tour.SeeRiders()),
        new(["garage", "level-up", "merge"], () => tour.SeeGarage()),
        new(["part", "part-reset"], () => tour.SeeParts()),
        new(["shop", "purchase", "draw", "rewards"], () => tour.SeeShop()),
        new(SettingsStops, () => tour.SeeSettings()),
        new([.. StartupDialogs.Select(dialog => dialog.Name)], () => tour.SeeStartupDialogs()),
        new([], () => tour.ReadStagePanels()),
        new(["tooltip"], () => tour.ReadToolTips()),
        new(["stage-race-cleared", "stage-stunts-cleared"], () => tour.SeeClearedEvents()),
        new(["story"], () => tour.ReadStories()),
        .. RunLegs(tour),
    ];

    private void Stop(string name, float after = SettleSeconds)
    {
        game.Run(after);
        Check(name, picture: name);
    }

    private void Check(string name, string? picture = null)
    {
        faults.AddRange(TextFaults.OnScreen(game).Concat(LayoutFaults.OnScreen(game)).Select(fault => $"{name}: {fault}"));
        popupsSeen.UnionWith(Scenes.FindAll<UI_BasePopup>().Where(popup => popup.IsOpen).Select(popup => popup.GetType().Name));
        if (picture == null || (only != null && picture != only))
        {
            return;
        }

        pictured.Add(picture);
        if (Covering(picture) is { } cover)
        {
            faults.Add($"{picture}: {cover} plays over it, so its picture shows something else.");
        }

        if (current != null && !current.Stops.Contains(picture))
        {
            faults.Add($"{picture}: its leg of the walk does not name it, so it cannot be seen by itself.");
        }

        atStop?.Invoke(picture);
        if (picture == only)
        {
            throw new StopReached();
        }
    }

    /// <summary>A video or a story in front of a stop that is not one of them.</summary>
    private string? Covering(string picture) =>
        picture.StartsWith("video-", StringComparison.Ordinal) || picture == "story" ? null
        : game.FindUi("VideoManager/Skip") != null ? "a video"
        : DialogueManager.IsCoveringScreen ? "a story"
        : null;

    /// <summary>Whether a stop that stands alone is left out, since another one is asked for.</summary>
    private bool Passes(params string[] stops) => only != null && !stops.Contains(only);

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
        if (Passes(name))
        {
            return;
        }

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
