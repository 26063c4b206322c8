using Engine.Headless;
using Rimfall.Kinds;
using Rimfall.Ride;
using Rimfall.UI.Lobby;

namespace Rimfall.Playtest;

/// <summary>
/// Plays a tutorial as a newcomer who does what the tutor says: with plain timed presses, never correcting a lesson's landing.
/// So a lesson that it cannot pass asks too much.
/// </summary>
public sealed class Learner(Driver game)
{
    private const float Patience = 240;
    private const float ThinkSeconds = 0.5f;
    private const float SpinSeconds = 0.8f;
    private const float DiveSeconds = 1;
    private const float WheelieSeconds = 2.5f;

    /// <summary>Higher than the drop and the bounce of a restart.</summary>
    private const float JumpHeight = 3;

    private readonly Autopilot autopilot = new(game);
    private readonly HashSet<TutorialStepType> missed = [];
    private int attemptedStep;
    private float lastDistance;

    /// <summary>Lessons in which the first attempt is let go by.</summary>
    public IReadOnlyList<TutorialStepType> Misses { get; init; } = [];

    /// <summary>Told of each moment worth a picture, with a name for it.</summary>
    public Action<string>? Looks { get; init; }

    /// <summary>How often the rider was put back.</summary>
    public int Retries { get; private set; }

    private static TutorialManager Tutorial => TutorialManager.Instance;

    private static PlayerController? Rider => InGameManager.Instance?.Player;

    /// <summary>Waits for a tutorial to start and plays it to its end.</summary>
    public void PlayTutorial() => PlayUntil(() => false);

    /// <summary>The same, but stops early when the condition holds.</summary>
    public void PlayUntil(Func<bool> condition)
    {
        game.RunUntil(() => TutorialManager.IsRunningTutorial, within: 10, what: "a tutorial");
        var deadline = Clock.RealTime + Patience;
        while (TutorialManager.IsRunningTutorial && !condition())
        {
            if (Clock.RealTime > deadline)
            {
                throw new ScenarioException($"The tutorial is stuck at step {Tutorial.CurrentTutorialStep} after {Retries} retries.");
            }

            NoticeRetry();
            Act();
        }

        autopilot.LetGo();
    }

    private void NoticeRetry()
    {
        var distance = Rider?.CurrentDistance ?? 0;
        if (distance < lastDistance - 1)
        {
            Retries++;
            attemptedStep = 0;
            game.Run(ThinkSeconds);
            Look("retry");
        }

        lastDistance = distance;
    }

    private void Act()
    {
        if (game.FindUi("ReadingBlock") is not null)
        {
            Read();
        }
        else if (Tutorial.CurrentTutorialStepType == TutorialStepType.PlayerFree)
        {
            autopilot.Step();
        }
        else if (attemptedStep != Tutorial.CurrentTutorialStep && Lesson() is { } lesson)
        {
            attemptedStep = Tutorial.CurrentTutorialStep;
            if (Clock.Scale == 0 || Rider is null)
            {
                game.Run(ThinkSeconds);
                Look("task");
            }

            lesson();
        }
        else
        {
            autopilot.LetGo();
            game.Step();
        }
    }

    private void Read()
    {
        game.RunUntil(() => game.FindUi("Messenger/Next") is not null, within: 15, what: "the end of the tutor's line");
        game.Run(ThinkSeconds);
        Look("line");
        game.Press(Key.Enter);
        game.Step(2);
    }

    /// <summary>Null until there is something to press: on a second attempt, a spin and a dive wait for the ramp.</summary>
    private Action? Lesson()
    {
        if (Tutorial.CurrentTutorialStepType is TutorialStepType.Message or TutorialStepType.PlayerPosition)
        {
            return null;
        }

        var hasPedals = game.CanClick("Targets/Gas");
        var isAloft = Rider is { } rider && rider.Owner.Position.Y - rider.GetDynamicGroundY() > JumpHeight;
        return Tutorial.CurrentTutorialStepType switch
        {
            var type when hasPedals && Misses.Contains(type) && missed.Add(type) => () => game.Press(Autopilot.Gas),
            TutorialStepType.PlayerSpin when hasPedals && isAloft => () => Hold(SpinSeconds, Autopilot.Gas),
            TutorialStepType.PlayerDown when hasPedals && isAloft => () => Hold(DiveSeconds, Autopilot.Gas, Autopilot.Brake),
            TutorialStepType.Playerwheelie when hasPedals => () => Hold(WheelieSeconds, Autopilot.Brake),
            TutorialStepType.PlayerUltimate when game.CanClick("Targets/Ultimate") => () => game.Press(Autopilot.Ultimate),
            _ => game.CanClick("Targets/Press") ? () => game.Click("Targets/Press") : null,
        };
    }

    private void Hold(float seconds, params Key[] keys)
    {
        Array.ForEach(keys, game.Hold);
        game.Run(seconds);
        Array.ForEach(keys, game.Release);
        Look("done");
    }

    private void Look(string what) => Looks?.Invoke($"step{Tutorial.CurrentTutorialStep:00}-{what}");
}
