using Engine.Headless;
using Rimfall.Foundation;
using Rimfall.Ride;
using Rimfall.UI.Lobby;

namespace Rimfall.Playtest;

/// <summary>Plays without a plan. It prefers what it has clicked least, so that it gets into every corner.</summary>
public sealed class Monkey(Driver game, int seed)
{
    private const float LongestBlockedSeconds = 40;
    private const float LongestUnchangedSeconds = 240;
    private const int TrailLength = 25;

    private static readonly Key[] Keys = [Key.Escape, Key.Enter, Key.Space, Key.R, Key.A, Key.D, Key.Left, Key.Right, Key.F1];

    private readonly RandomStream random = new(seed);
    private readonly Autopilot pilot = new(game);
    private readonly Dictionary<string, int> clicks = [];
    private readonly Queue<string> trail = new();
    private readonly SortedSet<string> screens = [];
    private string lastSight = "";
    private DateTimeOffset lastChange = game.WallClock.GetUtcNow();
    private DateTimeOffset lastRide = game.WallClock.GetUtcNow();

    public TimeSpan LongestWithoutRide { get; private set; }

    /// <summary>How many different controls it has clicked.</summary>
    public int ControlsReached => clicks.Count;

    public int Actions { get; private set; }

    /// <summary>Each scene, and each popup of a scene, whose controls it has seen within reach of a click.</summary>
    public IReadOnlyCollection<string> ScreensReached => screens;

    private Vector2 AnyPoint => new Vector2(random.Value, random.Value) * Canvas.ScreenSize;

    /// <exception cref="ScenarioException">An error was logged or the game offers no way on; the message ends with the last actions.</exception>
    public void Play(TimeSpan time)
    {
        var end = game.WallClock.GetUtcNow() + time;
        try
        {
            while (game.WallClock.GetUtcNow() < end)
            {
                Act(Look());
                Actions++;
            }
        }
        catch (ScenarioException failure)
        {
            throw new ScenarioException($"{failure.Message}\nAfter:\n  {string.Join("\n  ", trail)}");
        }
    }

    private IReadOnlyList<SceneObject> Look()
    {
        var controls = game.Clickables();
        foreach (var control in controls)
        {
            screens.Add(control.GetInParents<UI_BasePopup>() is { } popup ? $"{Scenes.CurrentName}/{popup.GetType().Name}" : Scenes.CurrentName);
        }

        var sight = $"{Scenes.CurrentName} {InGameManager.Instance?.Player?.CurrentDistance:F0}: {string.Join(", ", controls.Select(c => c.Name))}";
        var now = game.WallClock.GetUtcNow();
        if (Scenes.CurrentName == "InGameScene")
        {
            lastRide = now;
        }

        LongestWithoutRide = LongestWithoutRide > now - lastRide ? LongestWithoutRide : now - lastRide;
        if (sight != lastSight)
        {
            (lastSight, lastChange) = (sight, now);
        }

        return (now - lastChange).TotalSeconds < (controls.Count == 0 ? LongestBlockedSeconds : LongestUnchangedSeconds)
            ? controls
            : throw new ScenarioException($"Dead end in {sight}");
    }

    private void Act(IReadOnlyList<SceneObject> controls)
    {
        var isRiding = InGameManager.Instance?.Player is not null && Clock.Scale > 0 && controls.Any(control => control.Name == "Gas");
        switch (game.Host.IsQuitRequested ? 0 : random.Range(0, 1000))
        {
            // A relaunch rescues any screen, so it waits until the screen offers a way on: a screen that offers none must show.
            case < 3 when controls.Count > 0 || game.Host.IsQuitRequested:
                Do("relaunch", () => game.Relaunch());
                break;
            case < 10:
                Do("minimise", Minimise);
                break;
            case < 60 when TutorialManager.IsRunningTutorial:
                // Nobody passes a lesson by chance; and whatever came before, a willing pupil must still be able to.
                var bell = Clock.RealTime + Pick([10, 30, 300]);
                Do("learn", () => new Learner(game).PlayUntil(() => Clock.RealTime > bell));
                break;
            case < 500 when isRiding:
                Do("ride", () => pilot.RideUntil(() => InGameManager.Instance is null, random.Range(1f, 12f)));
                break;
            case < 720 when controls.Count > 0:
                Click(controls.MinBy(control => clicks.GetValueOrDefault(control.Path) * random.Value + random.Value)!);
                break;
            case < 800:
                Do("click anywhere", () => game.ClickAt(AnyPoint));
                break;
            case < 850:
                Do("drag", () => game.Drag(AnyPoint, AnyPoint));
                break;
            case < 880:
                Do("wheel", () => game.Wheel(random.Range(-4f, 4f), AnyPoint));
                break;
            default:
                PressKeys(Pick(Keys), Pick(Keys));
                break;
        }

        // Often no pause at all: double clicks and clicks into a transition are where the faults are.
        game.Step(Pick([1, 1, 4, 20, 45]));
    }

    private T Pick<T>(T[] choices) => choices[random.Range(0, choices.Length)];

    private void Click(SceneObject control)
    {
        clicks[control.Path] = clicks.GetValueOrDefault(control.Path) + 1;
        Do($"click {control.Path}", () => game.Click(control));
    }

    private void PressKeys(Key held, Key tapped) => Do($"hold {held}, press {tapped}", () =>
    {
        game.Hold(held);
        game.Step(Pick([1, 10, 60]));
        game.Press(tapped);
        game.Release(held);
    });

    private void Minimise()
    {
        game.Host.SetFocused(false);
        game.Host.SetPaused(true);
        game.Tick(random.Range(0.1f, 5f));
        game.Host.SetPaused(false);
        game.Host.SetFocused(true);
    }

    private void Do(string what, Action action)
    {
        trail.Enqueue($"{Scenes.CurrentName}: {what}");
        if (trail.Count > TrailLength)
        {
            trail.Dequeue();
        }

        action();
    }
}
