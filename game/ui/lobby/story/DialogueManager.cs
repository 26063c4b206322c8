namespace Rimfall.UI.Lobby;

/// <summary>Runs one story dialogue behind a full-screen fade, and records that it was seen.</summary>
public sealed class DialogueManager : Singleton<DialogueManager>
{
    private const int BeforeStageCategory = 1;
    private const int NewCharacterDialogue = 4;
    private const float DarkSeconds = 0.5f;

    // Only the lobby's manager has these; one made on demand in another scene shows nothing.
    [Authored] private SceneObject? dialogPanel;
    [Authored] private UI_Dialogue? dialog;
    [Authored] private UiGroup? fade;

    private int dialogueId;
    private Action? endEvent;
    private bool isEnding;

    /// <summary>True from the first fade to the last. Makes no manager in a scene that has none.</summary>
    public static bool IsCoveringScreen => FindInstance() is { fade.BlocksInput: true } or { dialogPanel.Active: true };

    /// <summary>A dialogue without lines is over at once.</summary>
    public void ShowDialogue(int id, Action? end = null)
    {
        if (dialogPanel is null || dialog is null || fade is null)
        {
            return;
        }

        if (!TableDataManager.Instance.TryGetDialogue(id, out _))
        {
            end?.Invoke();
            return;
        }

        dialogueId = id;
        endEvent = id == NewCharacterDialogue ? AnnounceNewCharacter : end;
        isEnding = false;
        StopAllRoutines();
        StartRoutine(CorShowDialogue(dialogPanel, dialog, fade));
    }

    public void HideDialogue()
    {
        if (!isEnding && dialogPanel is not null && fade is not null
            && TableDataManager.Instance.TryGetDialogue(dialogueId, out var lines))
        {
            isEnding = true;
            StartRoutine(CorHideDialogue(dialogPanel, fade, lines[0].Category == BeforeStageCategory));
        }
    }

    protected override void OnAwake()
    {
        fade?.Alpha = 0;
        fade?.BlocksInput = false;
    }

    private static void AnnounceNewCharacter() => UIManager.Instance.OpenPopup<UI_GetCharacterPopup>()?.Show(CharacterType.Jackie);

    private IEnumerator<Wait> CorShowDialogue(SceneObject panel, UI_Dialogue player, UiGroup cover)
    {
        cover.BlocksInput = true;
        panel.Active = false;
        yield return Wait.For(StartRoutine(cover.CorFadeInOut(1)));
        panel.Active = true;
        player.Show(dialogueId);
        yield return Wait.For(StartRoutine(cover.CorFadeInOut(0)));
        player.StartDialogue(dialogueId);
        cover.BlocksInput = false;
    }

    private IEnumerator<Wait> CorHideDialogue(SceneObject panel, UiGroup cover, bool isBeforeStage)
    {
        var (id, end) = (dialogueId, endEvent);
        cover.BlocksInput = true;
        yield return Wait.For(StartRoutine(cover.CorFadeInOut(1)));
        panel.Active = false;

        // The run is started in the dark, so that the lobby does not flash up between the story and the loading screen.
        if (isBeforeStage)
        {
            RecordSeen(id);
            end?.Invoke();
            yield return Wait.Seconds(DarkSeconds);
        }

        yield return Wait.For(StartRoutine(cover.CorFadeInOut(0)));
        cover.BlocksInput = false;
        if (!isBeforeStage)
        {
            end?.Invoke();
            RecordSeen(id);
        }
    }

    private static void RecordSeen(int id) => UserDataManager.SavePlayHistoryDataSet(PlayHistotyType.Story, id, null, 1);
}
