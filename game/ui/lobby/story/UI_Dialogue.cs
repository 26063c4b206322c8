/*
 * Plays a story line by line on a stage that DialogueManager covers and uncovers. The manager
 * calls Show in the dark and StartDialogue once the screen is clear. For each line PlayDialogue
 * sets the background, Present fills the stage and starts DoDrawMessage, and that routine sets
 * isNext when the player taps on. After the last line, or on a skip, control returns to the
 * manager through HideDialogue.
 */
namespace Rimfall.UI.Lobby;

/// <summary>Plays a dialogue's lines. One tap completes the line being typed, and a further one moves on.</summary>
public sealed class UI_Dialogue : Component
{
    private const float SecondsPerCharacter = 0.045f;
    private const float AnimationBlendSeconds = 0.2f;
    private const string TalkAnimation = "Talk";
    private const string IdleAnimation = "Idle";

    [Authored] private Animator? animator;
    [Authored] private UiGroup fade = null!;
    [Authored] private Image background = null!;
    [Authored] private Skeleton illustrationL = null!;
    [Authored] private Skeleton illustrationM = null!;
    [Authored] private Skeleton illustrationR = null!;
    [Authored] private SceneObject bottom = null!;
    [Authored] private SceneObject nextObject = null!;
    [Authored] private SceneObject namePlate = null!;
    [Authored] private Label nameText = null!;
    [Authored] private Label messageText = null!;
    [Authored] private UIButton skipButton = null!;
    [Authored] private float endDelayTime = 0.3f;
    [Authored] private float waitForSecond = 0.03f;

    /// <summary>
    /// The whole text of the present line, kept so that CompleteMessage can put it in place while
    /// typing is under way.
    /// </summary>
    private string currentMessage = "";
    /// <summary>
    /// False from the start of a line until its text is complete; only then does a tap in OnFrame
    /// complete it.
    /// </summary>
    private bool isEnd = true;
    /// <summary>
    /// The signal from DoDrawMessage to PlayDialogue that the player has moved on.
    /// </summary>
    private bool isNext;
    private Routine? playing;
    /// <summary>
    /// The portrait that talks during the line; null once the text is complete.
    /// </summary>
    private Skeleton? speaker;

    /// <summary>Sets the empty stage, which is seen while the screen fades in.</summary>
    public void Show(int dialogueId)
    {
        if (!TableDataManager.Instance.TryGetDialogue(dialogueId, out var lines))
        {
            return;
        }

        // A skip can leave a line or a change of background half done.
        isEnd = true;
        fade.Alpha = 0;
        fade.BlocksInput = false;
        messageText.KillTweens();

        // With the first background already in place, the first line finds its name unchanged and
        // needs no fade.
        background.Sprite = Util.GetSprite(SpriteAtlasType.Dialog, lines[0].Background);
        bottom.Active = false;
        ClearTexts();
        HidePortraits();
    }

    public void StartDialogue(int dialogueId)
    {
        if (TableDataManager.Instance.TryGetDialogue(dialogueId, out var lines))
        {
            // Two playbacks would share isEnd and isNext and push each other on, so the earlier
            // one is stopped.
            StopRoutine(playing);
            playing = StartRoutine(PlayDialogue(lines));
        }
    }

    public void OnClickSkip()
    {
        // Stopped first, so that no further line begins behind the closing fade. The manager
        // ignores a second press while it is ending.
        StopRoutine(playing);
        DialogueManager.Instance.HideDialogue();
    }

    protected override void OnCreated()
    {
        animator ??= Get<Animator>();
        skipButton.onClick += OnClickSkip;
        ClearTexts();
    }

    protected override void OnFrame()
    {
        // While the background fades out, isEnd is already false but currentMessage is still the
        // last line's, so a tap then would bring the old text back.
        if (!isEnd && !fade.BlocksInput && InputFeed.AnyWentDown)
        {
            CompleteMessage();
        }
    }

    private IEnumerator<Wait> PlayDialogue(List<Data.Dialogue> lines)
    {
        foreach (var line in lines)
        {
            // Both flags are reset before SetBackground, because the typing it starts reads isEnd
            // and later sets isNext.
            isEnd = false;
            isNext = false;
            nextObject.Active = false;
            yield return Wait.For(StartRoutine(SetBackground(line)));
            yield return Wait.Until(() => isNext);
        }

        DialogueManager.Instance.HideDialogue();
    }

    private IEnumerator<Wait> SetBackground(Data.Dialogue line)
    {
        // A missing sprite counts as an empty name, so a line without a background does not fade
        // on an empty stage.
        if ((background.Sprite?.Name ?? "") == line.Background)
        {
            Present(line);
            yield return Wait.Frame;
            yield break;
        }

        fade.BlocksInput = true;
        yield return Wait.For(StartRoutine(fade.CorFadeInOut(1)));
        background.Sprite = Util.GetSprite(SpriteAtlasType.Dialog, line.Background);
        // Done while the cover is opaque, so the change of picture and portraits is not seen.
        // Typing starts during the fade back in.
        Present(line);
        yield return Wait.For(StartRoutine(fade.CorFadeInOut(0)));
        fade.BlocksInput = false;
    }

    private void Present(Data.Dialogue line)
    {
        SetCharacter(line);
        // A line with neither name nor message hides the box but still waits for a tap.
        bottom.Active = line.Name.Length > 0 || line.Message.Length > 0;
        namePlate.Active = line.Name.Length > 0;
        nameText.Text = Localize(line.Name);
        currentMessage = Localize(line.Message);
        messageText.Text = "";
        messageText.Italic = line.TextType != 0;
        // Not waited for here: the routine outlives this call and reports through isNext.
        StartRoutine(DoDrawMessage(currentMessage));
    }

    private void SetCharacter(Data.Dialogue line)
    {
        // Hiding them first lets SetPortrait simply return for a place without a character.
        HidePortraits();
        SetPortrait(illustrationL, line.Character_L, line.Diration_L, line.Animation_L);
        SetPortrait(illustrationM, line.Character_M, line.Diration_M, line.Animation_M);
        SetPortrait(illustrationR, line.Character_R, line.Diration_R, line.Animation_R);
    }

    private void SetPortrait(Skeleton portrait, string character, int direction, string animation)
    {
        if (character.Length == 0)
        {
            return;
        }

        portrait.Owner.Active = true;
        ScriptableObjectManager.Instance.GetCharacterSpine(Util.StringToEnum<CharacterType>(character), out var figure);
        if (portrait.Data != figure)
        {
            portrait.Data = figure;
        }

        portrait.FlipX = direction != 0;
        if (animation.Length > 0)
        {
            PlayAnimation(animation);
            // If several portraits have an animation, the last in the order left, middle, right is
            // the speaker.
            speaker = portrait;
            Pose(TalkAnimation);
        }
    }

    private void PlayAnimation(string state) => animator?.CrossFade(state, AnimationBlendSeconds);

    private IEnumerator<Wait> DoDrawMessage(string message)
    {
        yield return Wait.Seconds(waitForSecond);
        // A tap during the short wait above has already completed the line, so there is nothing
        // left to type.
        if (!isEnd)
        {
            // The time grows with the text: 40 characters take 40 * 0.045 = 1.8 seconds.
            var typing = messageText.TweenText(message, SecondsPerCharacter * message.Length).Eased(Ease.Linear).Unscaled();
            // Ends when the text is typed out, or when CompleteMessage kills the tween after a
            // tap.
            while (typing.IsAlive)
            {
                yield return Wait.Seconds(waitForSecond);
            }
        }

        yield return Wait.Seconds(endDelayTime);
        // After a tap this repeats what is already done, and changes nothing; without one it is
        // what completes the line.
        CompleteMessage();
        yield return Wait.Seconds(waitForSecond);
        yield return Wait.Frame;
        // The waits above, 0.33 seconds and a frame by default, keep the tap that completed the
        // line from also moving on.
        yield return Wait.Until(static () => InputFeed.AnyWentDown);
        isNext = true;
    }

    private void CompleteMessage()
    {
        isEnd = true;
        nextObject.Active = true;
        // Killed before the text is set, or the tween would go on writing over it.
        messageText.KillTweens();
        messageText.Text = currentMessage;
        messageText.VisibleCharacters = -1;
        // Has to come before the speaker is cleared, since Pose acts on that field.
        Pose(IdleAnimation);
        speaker = null;
    }

    private void Pose(string animation)
    {
        // A figure without this animation keeps the one it is playing.
        if (speaker?.Data?.Find(animation) is not null)
        {
            speaker.Play(animation);
        }
    }

    private void HidePortraits() => illustrationL.Owner.Active = illustrationM.Owner.Active = illustrationR.Owner.Active = false;

    private void ClearTexts() => nameText.Text = messageText.Text = "";

    private static string Localize(string key) => key.Length == 0 ? "" : LocalizationManager.Instance.GetLocalization(key);
}
