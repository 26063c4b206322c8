/*
 * Plays one row of a tutorial at a time. PlayTutorial stops the routine of the previous row and
 * starts DoTutorial, which shows the target, has the message read, sets the banner and then runs
 * the routine that ActionOf picks for the row's type. When that routine ends, TutorialManager is
 * asked for the next row, which comes back in through PlayTutorial. Steps that wait for a button
 * share the flag wait: DoWaitToWait raises it, and OnEndWait, called by the button or through the
 * manager, lowers it. OnPlayerDeathEvent holds the running step's answer to a crash.
 */
using Rimfall.Data;

namespace Rimfall.UI.Lobby;

/// <summary>Shows a tutorial's steps and waits them out. This file has what every step shares: target, message and banner.</summary>
public partial class PanelTutorial : Component
{
    /// <summary>
    /// Matches no case in DoMessageBox, so the box stays where it was last put.
    /// </summary>
    private const int KeepPosition = -1;
    private const int BottomPosition = 1;
    private const int CenterPosition = 2;
    private const int TopPosition = 3;
    private const int NoObject = -1;
    private const float TouchDelay = 0.05f;

    [Authored] private SceneObject missonObject = null!;
    [Authored] private Animator missonAnim = null!;
    [Authored] private UIImage missionIcon = null!;
    [Authored] private Label missonText = null!;
    [Authored] private SceneObject objectTouchBlock = null!;

    /// <summary>Lies over the targets while a message is read, so that the key that turns the page does not also press one.</summary>
    [Authored] private SceneObject readingBlock = null!;

    [Authored] private bool changeMessengerPosition;

    private TutorialObject[] tutorialObjects = [];
    private TutorialObject? tutorialObject;
    private bool init;
    private bool wait;
    private Action? OnPlayerDeathEvent;

    public TutorialStepType StepType { get; private set; } = TutorialStepType.Message;

    public int currentValue { get; set; }

    private static TutorialMessenger? Messenger => TutorialManager.Instance.messenger;

    /// <summary>Reports the rows that are steps of the new-player funnel.</summary>
    public static void SendEventLog(int tutorialDataId)
    {
        // Row 13 is reported as funnel step 4; a row that is not listed, such as 5, gives null and
        // sends nothing.
        int? funnelStep = tutorialDataId switch
        {
            4 => 2,
            7 => 3,
            13 => 4,
            16 => 5,
            22 => 6,
            26 => 7,
            28 => 101,
            32 => 102,
            37 => 103,
            _ => null,
        };
        if (funnelStep is { } step)
        {
            EventLogManager.SendEventLog_Tutorial(step);
        }
    }

    /// <summary>Stops the game and shows the text until it is dismissed. It is for the step to start the game again.</summary>
    public static IEnumerator<Wait> DoMessageBox(string _message, int _position)
    {
        yield return Wait.Frame;
        // Without a box the message counts as read, so the step goes on instead of waiting for a
        // dismissal that cannot come.
        if (Messenger is not { } box)
        {
            yield break;
        }

        switch (_position)
        {
            case TopPosition:
                box.SetTopPosition();
                break;
            case CenterPosition:
                box.SetCenterPosition();
                break;
            case BottomPosition:
                box.SetBottomPosition();
                break;
        }

        var isWaiting = true;
        // The box runs this callback from End, which Hide calls too, so hiding the box also ends
        // the wait.
        box.DrawMessage(LocalizationManager.Instance.GetLocalization(_message), true, () => isWaiting = false);
        while (isWaiting)
        {
            // Every frame, because a boost that ends sets the time scale too.
            Clock.Scale = 0;
            yield return Wait.Frame;
        }
    }

    public virtual void Init()
    {
        init = true;
        // Targets are hidden between steps, so inactive ones must be included or GetObject could
        // not find them.
        tutorialObjects = [.. GetAllInChildren<TutorialObject>(includeInactive: true)];
        LocalizationManager.Instance.Refresh(Owner);
        missonObject.Active = false;
    }

    public virtual void EndTutorial() => GetObject(NoObject);

    public virtual void PlayTutorial(Tutorial row)
    {
        if (!init)
        {
            Init();
        }

        StopAllRoutines();
        StartRoutine(DoTutorial(row));
    }

    public virtual IEnumerator<Wait> DoTutorial(Tutorial row)
    {
        if (row.TutorialId == (int)TutorialId.Battle)
        {
            // Ride steps take Player as present, so a battle row holds until the run has one.
            do
            {
                yield return Wait.Frame;
            }
            while (InGameManager.Instance?.Player is null);
        }

        StepType = (TutorialStepType)row.Type;
        tutorialObject = GetObject(row.ObjectId);
        tutorialObject?.Owner.Active = true;
        if (row.TutorialText.Length > 0)
        {
            readingBlock.Active = true;
            yield return Wait.For(DoMessageBox(row.TutorialText, changeMessengerPosition ? row.TutorialTextPosition : KeepPosition));
        }
        else
        {
            Messenger?.Hide();
        }

        readingBlock.Active = false;
        // The default handler, which just ends the wait; DoPress puts its own in its place once
        // its routine starts.
        tutorialObject?.TouchButtonEvent = OnEndWait;
        DrawMission(row);
        // Drops the previous row's crash handler before the action starts, since the action may
        // set its own and a later clearing would lose it.
        OnPlayerDeathEvent = null;
        InGameManager.Instance?.MoveInput = 0;

        if (ActionOf(row) is { } action)
        {
            while (action.MoveNext())
            {
                yield return action.Current;
            }

            TutorialManager.Instance.PlayNextTutorial();
        }

        // Still runs after PlayNextTutorial has stopped this routine, because no yield lies
        // between. It reports this row, not the one just started.
        SendEventLog(row.Id);
    }

    /// <summary>Hides every other target. The one found is left as it is.</summary>
    public TutorialObject? GetObject(int _id)
    {
        foreach (var other in tutorialObjects.Where(target => target.Id != _id))
        {
            other.Owner.Active = false;
        }

        // With two targets of the same Id the last one wins, and the loop above hides neither.
        return tutorialObjects.LastOrDefault(target => target.Id == _id);
    }

    public IEnumerator<Wait> DoWaitToTouch(float _delayTime)
    {
        var marker = tutorialObject?.objTouchToContinue;
        marker?.Active = false;
        // Real time, as the game may be standing still; the short delay keeps the press that
        // dismissed the message from counting here too.
        yield return Wait.RealSeconds(_delayTime);

        marker?.Active = true;
        while (!Pointer.WentDown)
        {
            yield return Wait.Frame;
        }
    }

    public IEnumerator<Wait> DoWaitToWait()
    {
        // Raised when the routine starts, so an OnEndWait that came earlier has no effect.
        wait = true;
        yield return Wait.While(() => wait);
    }

    public IEnumerator<Wait> DoWaitToEndAnimation()
    {
        yield return Wait.While(() => tutorialObject?.tutorialAnimation is { IsPlaying: true });
    }

    public void OnEndWait() => wait = false;

    public void OnPlayerDeath() => OnPlayerDeathEvent?.Invoke();

    protected override void OnCreated() => Init();

    /// <summary>Null for a type that nothing plays; the tutorial then stays where it is.</summary>
    private IEnumerator<Wait>? ActionOf(Tutorial row) => StepType switch
    {
        TutorialStepType.Message => DoPause(row),
        TutorialStepType.TouchScreen => DoWaitToTouch(TouchDelay),
        TutorialStepType.TouchButton => DoWaitToWait(),
        TutorialStepType.PlayerSpin => DoSpin(row.Values[0]),
        TutorialStepType.PlayerPosition => DoRideTo(row.Values[0], keepsUpright: row.Values02 is [1, ..]),
        TutorialStepType.PlayerDown => DoDive(row.Values[0]),
        TutorialStepType.Playerwheelie => DoWheelie(row.Values[0]),
        TutorialStepType.PlayerUltimate => DoUltimate(),
        TutorialStepType.SpawnMonster => DoSpawnMonsters(row),
        TutorialStepType.SceneLoad => DoLoadLobby(),
        TutorialStepType.PlayerFree => DoFreeRide(row.Values[0]),
        TutorialStepType.TouchPlayButton or TutorialStepType.TouchMapSlot => DoPress(null),
        TutorialStepType.StartGame => DoPress(StartEndlessRun),
        TutorialStepType.TouchGarageButton => DoPress(OpenGarage),
        TutorialStepType.TouchSimpleLevelUpButton => DoPress(OpenQuickLevelUp),
        TutorialStepType.TouchPartsLevelUpButton => DoPress(LevelUpFender),
        TutorialStepType.TouchGarageCloseButton => DoLeaveGarage(),
        _ => null,
    };

    private static IEnumerator<Wait> DoPause(Tutorial row)
    {
        // An empty Values goes straight to starting the clock that DoMessageBox stopped; with [2]
        // the box is hidden and two seconds are waited out first.
        if (row.Values is [var seconds, ..])
        {
            Messenger?.Hide();
            yield return Wait.Seconds(seconds);
        }

        Clock.Scale = 1;
    }

    private void DrawMission(Tutorial row)
    {
        // Without text the banner is left as it is, so one mission can span several rows.
        if (row.MissonText.Length > 0)
        {
            missonObject.Active = true;
            missonText.Text = LocalizationManager.Instance.GetLocalization(row.MissonText);
            missionIcon.sprite = Util.GetSprite(SpriteAtlasType.Icon, row.MissonIcon);
        }
    }
}
