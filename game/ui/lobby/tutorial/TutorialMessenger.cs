/*
 * Types a message out letter by letter and reports its dismissal through a callback. DrawMessage
 * stores the text and the callback and starts DoTyping, which types, shows the next mark if asked
 * to, and waits for a press before it calls End. OnFrame watches for the earlier press, the one
 * that completes the text; it sets IsEnd, which DoTyping reads to leave its loop.
 */
namespace Rimfall.UI.Lobby;

/// <summary>The tutor's message box. It types on real time; one key or click completes the text and another dismisses it.</summary>
public sealed class TutorialMessenger : Component
{
    // The top place keeps the box just below the readouts of a run.
    private const float TopY = 125;
    private const float CenterY = -115;
    private const float BottomY = -475;
    private const float SecondsPerLetter = 0.045f;
    private const float endDelayTime = 0.3f;
    private const float waitForSecond = 0.03f;

    [Authored] private UiRect transformMessageBox = null!;
    [Authored] private Label? textPMessage;
    [Authored] private SceneObject objNext = null!;

    private Animator? animator;
    private string message = "";
    private bool showNext;
    private Action? endEvent;

    /// <summary>The typing is over, or was skipped.</summary>
    public bool IsEnd { get; private set; } = true;

    /// <summary>
    /// A count of -1, set by ShowAtOnce, stands for text shown whole, so it is not typing.
    /// </summary>
    private bool IsTyping => !IsEnd && textPMessage is { VisibleCharacters: >= 0 };

    public void DrawMessage(string _message, bool _next, Action? _endEvent)
    {
        endEvent = _endEvent;
        showNext = _next;
        objNext.Active = false;
        Owner.Active = true;
        message = _message;
        IsEnd = false;
        // The old routine may still be waiting for a press, and would dismiss the new message with
        // it.
        StopAllRoutines();
        StartRoutine(DoTyping());
    }

    /// <summary>Dismisses the message. Its text stays up, as a reminder, unless it is reset.</summary>
    public void End(bool _reset)
    {
        var ended = endEvent;
        // Cleared before the call, so a callback that hides the box does not run itself again.
        endEvent = null;
        ended?.Invoke();
        IsEnd = true;
        objNext.Active = false;
        if (_reset)
        {
            ShowAtOnce("");
        }
    }

    public void Hide()
    {
        End(true);
        Owner.Active = false;
    }

    public void SetTopPosition() => SetY(TopY);

    public void SetCenterPosition() => SetY(CenterY);

    public void SetBottomPosition() => SetY(BottomY);

    public void NextOn() => objNext.Active = true;

    public void Stop() => StopAllRoutines();

    public void PlayHideAnimation() => animator?.Play("Off");

    protected override void OnCreated()
    {
        animator = Get<Animator>();
        ShowAtOnce("");
    }

    protected override void OnFrame()
    {
        if (!IsEnd && InputFeed.AnyWentDown)
        {
            IsEnd = true;
            ShowAtOnce(message);
        }
    }

    private void SetY(float y) => transformMessageBox.At = transformMessageBox.At with { Y = y };

    private void ShowAtOnce(string text)
    {
        textPMessage?.KillTweens();
        textPMessage?.Text = text;
        textPMessage?.VisibleCharacters = -1;
    }

    private IEnumerator<Wait> DoTyping()
    {
        yield return Wait.RealSeconds(waitForSecond);
        if (!IsEnd && textPMessage is { } label)
        {
            // Sets the text first, so that CharacterCount is that of this message: 20 characters
            // take 0.9 seconds.
            ShowAtOnce(message);
            label.TweenText(message, label.CharacterCount * SecondsPerLetter).Eased(Ease.Linear).Unscaled();
        }

        for (var soundTimer = 0f; IsTyping;)
        {
            yield return Wait.RealSeconds(waitForSecond);
            // Adds one frame's time per pass, not the whole wait: at 60 frames a second the sound
            // plays on every third pass.
            soundTimer += Clock.UnscaledDelta;
            if (soundTimer > SecondsPerLetter)
            {
                soundTimer = 0;
                SoundManager.Instance.PlayEffect("sfx_outgame_mission");
            }
        }

        yield return Wait.RealSeconds(endDelayTime);
        objNext.Active = showNext;
        IsEnd = true;
        ShowAtOnce(message);
        // These waits let the press that completed the text pass, so that it does not also dismiss
        // it.
        yield return Wait.RealSeconds(waitForSecond);
        yield return Wait.Frame;
        yield return Wait.Until(static () => InputFeed.AnyWentDown);

        End(false);
    }
}
