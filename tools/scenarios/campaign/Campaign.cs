using Engine.Headless;
using Rimfall.Data;
using Rimfall.Foundation;
using Rimfall.Kinds;
using Rimfall.Localization;
using Rimfall.Progress;
using Rimfall.Ride;
using Rimfall.Tables;
using Rimfall.UI.Lobby;

namespace Rimfall.Playtest;

/// <summary>
/// A new player's whole game by clicks and keys: the tutorial, every stage of the story in the order that the map opens them, each
/// other stage as its node opens, and the endless road. It rides with the <see cref="Autopilot"/>, and only after a lost run spends what it has earned on its bike.
/// </summary>
public sealed class Campaign(Driver game)
{
    /// <summary>More tries than this at one stage, and the game asks too much.</summary>
    public const int MostTries = 10;

    private const float Patience = 20;
    private const float LookSeconds = 0.3f;
    private const float RunPatience = 600;
    private const int MostDrags = 8;

    /// <summary>The lobby shows what it owes a moment after it appears.</summary>
    private const float CalmSeconds = 1;

    private readonly Autopilot pilot = new(game);
    private readonly HashSet<int> played = [];
    private bool needsStrength;
    private int spent;

    /// <summary>Told of each stage as soon as it is done.</summary>
    public Action<StageRecord>? Reports { get; init; }

    public List<StageRecord> Records { get; } = [];

    private static TableDataCenter Tables => TableDataManager.Instance.Center;

    /// <summary>Plays from the first launch to the end of the story and every other mode.</summary>
    /// <exception cref="ScenarioException">A screen or a stage cannot be reached, an error was logged, or a stage took too many tries.</exception>
    public void Play()
    {
        game.PlayFirstLaunch();
        foreach (var (node, _) in Story.Nodes().Where(entry => entry.Node.MapType == MapType.Stage))
        {
            PlayStage(node.StageId);
            foreach (var opened in Tables.Map.Values.Where(other => other.MapType != MapType.Stage && UserDataManager.IsOpenMap(other.Id)))
            {
                PlayStage(opened.StageId);
            }
        }

        PlayStage(Tables.Stage.Values.First(stage => stage.StageMode == StageMode.Infinity).Id);

        // A node that never opens would leave its stage out of the game without a word.
        if (Tables.Stage.Values.Where(stage => !played.Contains(stage.Id)).Select(stage => stage.Id).ToList() is [_, ..] missed)
        {
            throw new ScenarioException($"The campaign never reached stage {string.Join(", ", missed)}.");
        }
    }

    /// <summary>Until it is won; a run that no one can win, such as the endless road, once.</summary>
    private void PlayStage(int stageId)
    {
        if (!played.Add(stageId))
        {
            return;
        }

        var stage = Tables.Stage.GetData(stageId)!;
        var tries = new List<RideReport>();
        var loadout = Loadout.Current();
        while (tries.Count == 0 || (tries[^1].Outcome == RideOutcome.Lost && IsWinnable(stage)))
        {
            if (tries.Count == MostTries)
            {
                throw new ScenarioException($"Stage {stageId} is still not won after {MostTries} tries: {string.Join("; ", tries)}");
            }

            Settle();
            OpenStage(stage);
            loadout = Loadout.Current();
            tries.Add(Ride());
            needsStrength = tries[^1].Outcome == RideOutcome.Lost && IsWinnable(stage);
            game.Follow("Exits/Lobby");
        }

        var gold = UserDataManager.GetItemCount(ItemKind.Gold);
        var record = new StageRecord(stage, tries, loadout, gold, gold + spent);
        Records.Add(record);
        Reports?.Invoke(record);
    }

    /// <summary>Free riding and the endless road end only when the fuel does.</summary>
    private static bool IsWinnable(Stage stage) => stage.StageMode is not (StageMode.Stunt or StageMode.Infinity);

    /// <summary>Waits in the lobby until its menu takes clicks: through a story, the rewards of the last clear, and a lesson.</summary>
    private void Settle()
    {
        game.ReachScene(SceneType.LobbyScene);
        var deadline = Clock.RealTime + Patience;
        var calmSince = Clock.RealTime;
        while (Clock.RealTime - calmSince < CalmSeconds)
        {
            if (!game.CanClick("Lobby/Ride") || TutorialManager.IsRunningTutorial)
            {
                calmSince = Clock.RealTime;
            }

            if (Clock.RealTime > deadline)
            {
                throw new ScenarioException($"The lobby's menu never came. Clickable: {string.Join(", ", game.Clickables().Select(c => c.Path))}");
            }

            if (TutorialManager.IsRunningTutorial)
            {
                new Learner(game).PlayTutorial();
            }
            else if (game.CanClick("Story/Skip"))
            {
                game.Follow("Story/Skip");
            }
            else if (game.CanClick("Popups/Close"))
            {
                game.Follow("Popups/Close");
            }
            else
            {
                game.Step();
            }
        }
    }

    private void OpenStage(Stage stage)
    {
        game.Follow("Lobby/Ride");
        if (stage.StageMode == StageMode.Infinity)
        {
            game.Follow("Endless", "Play");
        }
        else
        {
            BringIntoView($"Stage{stage.Id}");
            game.Follow($"Stage{stage.Id}", "UI_MapInfoPopup/Start");
            ChooseBike();
            game.Follow("Go");
        }

        game.RunUntil(() => game.CanClick("Story/Skip") || Scenes.CurrentName == nameof(SceneType.InGameScene), Patience, "the run");
        if (game.CanClick("Story/Skip"))
        {
            game.Follow("Story/Skip");
        }

        game.ReachScene(SceneType.InGameScene, Patience);
        game.RunUntil(() => InGameManager.Instance?.Player is not null, Patience, "the rider");
    }

    /// <summary>Drags the map until the node can be clicked.</summary>
    private void BringIntoView(string node)
    {
        game.RunUntil(() => game.FindUi(node) is not null, Patience, node);
        game.Run(LookSeconds);
        for (var drags = 0; !game.CanClick(node); drags++)
        {
            if (drags == MostDrags)
            {
                throw new ScenarioException($"The map never brings {node} into view.");
            }

            var middle = Canvas.ScreenSize / 2;
            var offset = game.FindUi(node)!.Rect().WorldBounds.Center - middle;
            var step = Vector2.Clamp(offset, -middle * 0.8f, middle * 0.8f);
            game.Drag(middle, middle - step);
            game.Run(LookSeconds);
        }
    }

    /// <summary>After a lost run, one step if the gold pays for it: the next bike of the selection, or else a level for the bike ridden.</summary>
    private void ChooseBike()
    {
        game.RunUntil(() => game.CanClick("Go"), Patience, "the bike selection");
        if (!needsStrength)
        {
            return;
        }

        needsStrength = false;
        var gold = UserDataManager.GetItemCount(ItemKind.Gold);
        var ridden = UserDataManager.GetSelectedBike();
        if (Tables.Bike.Values.SkipWhile(bike => bike.Id != ridden).Skip(1).FirstOrDefault() is { } next
            && CanPay(next.MaterialId, next.MaterialValue))
        {
            PageTo(next);
            game.Follow("Buy", "UI_ConfirmPopup/Confirm");
            game.RunUntil(() => UserDataManager.GetSelectedBike() == next.Id, Patience, $"the purchase of {next.StringId}");
        }
        else if (game.CanClick("LevelUp")
            && TableDataManager.Instance.TryGetBikeLevelData(ridden, UserDataManager.GetBikeLevel(ridden), out var level)
            && CanPay(level.MaterialId, level.MaterialValue))
        {
            game.Follow("LevelUp");
        }

        spent += gold - UserDataManager.GetItemCount(ItemKind.Gold);
    }

    private void PageTo(Data.Bike bike)
    {
        var name = LocalizationManager.Instance.GetLocalization(bike.Name);
        for (var pages = 0; !string.Equals(game.FindUi("BikeName")?.Get<Label>()?.PlainText, name, StringComparison.OrdinalIgnoreCase); pages++)
        {
            if (pages > Tables.Bike.Count)
            {
                throw new ScenarioException($"The bike selection never shows {bike.StringId}.");
            }

            game.Follow("Next");
        }
    }

    private static bool CanPay(int[] items, int[] amounts) => Purchase.FirstPrice(items, amounts) is { } price && UserDataManager.UsableResource(price);

    private RideReport Ride()
    {
        var report = RideReport.Play(game, RunPatience, pilot);
        if (report.Outcome == RideOutcome.Unfinished)
        {
            throw new ScenarioException($"A run did not end in {RunPatience} s: {report}");
        }

        game.RunUntil(() => game.CanClick("Exits/Lobby"), Patience, "the result's way back");
        return report;
    }
}

/// <summary>How a stage went: every try, what the last one rode with, the gold left, and the gold earned since the first launch.</summary>
public sealed record StageRecord(Stage Stage, IReadOnlyList<RideReport> Tries, Loadout Loadout, int Gold, int Earned);
