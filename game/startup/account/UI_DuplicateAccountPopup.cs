namespace Rimfall.Startup;

/// <summary>The player's answer when a platform already belongs to another account.</summary>
public enum OnClickLinkPlatform
{
    None = -1,

    /// <summary>Keep the current account; the platform moves to it.</summary>
    CurAccountId = 0,

    /// <summary>Switch to the account that holds the platform.</summary>
    PreAccountId = 1,
    Cancel = 2,
}

/// <summary>Lets the player pick between the account that holds a platform and the current one.</summary>
public sealed class UI_DuplicateAccountPopup : UI_BasePopup
{
    private const int NoSelection = -1;

    private static readonly OnClickLinkPlatform[] Answers = [OnClickLinkPlatform.PreAccountId, OnClickLinkPlatform.CurAccountId];

    private static readonly Texts AccountTexts = new(
        "Duplicate_Account_Title", "Duplicate_Account_Des", "Duplicate_Account_Origin", "Duplicate_Account_Origin_Des",
        "Duplicate_Account_Current", "Duplicate_Account_Current_Des");

    private static readonly Texts SaveTexts = new(
        "Save_Choice_Title", "Save_Choice_Des", "Save_Choice_Backup", "Save_Choice_Backup_Des", "Save_Choice_Device",
        "Save_Choice_Device_Des");

    [Authored] private Label textTitle = null!;
    [Authored] private Label textDescription = null!;
    [Authored] private Label textOrigin = null!;
    [Authored] private Label textOriginHint = null!;
    [Authored] private Label textCurrent = null!;
    [Authored] private Label textCurrentHint = null!;
    [Authored] private UIButton[] buttonToggles = [];

    /// <summary>The marks that show which button is selected, in the same order.</summary>
    [Authored] private SceneObject[] toggles = [];
    [Authored] private UIButton buttonLink = null!;
    [Authored] private UIButton buttonCancel = null!;

    private Vector2 linkAt;
    private int selectToggle = NoSelection;
    private TaskCompletionSource<OnClickLinkPlatform>? taskCompletionSource;

    public override bool IsDontCloseBackButton => true;

    public override bool IsDontTouchField => true;

    public override bool IsCloseMainUI => false;

    private bool HasSelection => selectToggle >= 0 && selectToggle < Answers.Length;

    /// <summary>The time is that of the other account's backup, in UTC; the smallest date stands for none.</summary>
    public void Show(DateTime originTime, TaskCompletionSource<OnClickLinkPlatform> source) =>
        Fill(AccountTexts, originTime, source, isCancellable: true);

    /// <summary>
    /// The same choice between the backup and this device's progress, with nothing to link: the origin is the backup, the
    /// current one this device. There is no way out but a choice.
    /// </summary>
    public void ShowSaves(DateTime backupTime, TaskCompletionSource<OnClickLinkPlatform> source) =>
        Fill(SaveTexts, backupTime, source, isCancellable: false);

    /// <summary>How a backup's time reads to the player: in the device's time zone, or "-" for none.</summary>
    public static string FormatTime(DateTime utc) =>
        utc == DateTime.MinValue ? "-" : utc.ToLocalTime().ToString(CultureInfo.InvariantCulture);

    public void OnToggle(int index)
    {
        selectToggle = index == selectToggle ? NoSelection : index;
        for (var i = 0; i < toggles.Length; i++)
        {
            toggles[i].Active = i == selectToggle;
        }

        buttonLink.interactable = HasSelection;
    }

    public void OnClickLink()
    {
        if (HasSelection)
        {
            Answer(Answers[selectToggle]);
        }
    }

    public void OnCancel() => Answer(OnClickLinkPlatform.Cancel);

    protected override void OnAwake()
    {
        linkAt = buttonLink.Owner.Require<UiRect>().At;
        buttonLink.onClick += OnClickLink;
        buttonCancel.onClick += OnCancel;
        foreach (var (index, button) in buttonToggles.Index())
        {
            button.onClick += () => OnToggle(index);
        }
    }

    private void Fill(Texts texts, DateTime originTime, TaskCompletionSource<OnClickLinkPlatform> source, bool isCancellable)
    {
        taskCompletionSource = source;
        foreach (var (label, key) in new[]
        {
            (textTitle, texts.Title), (textDescription, texts.Description), (textOriginHint, texts.OriginHint),
            (textCurrent, texts.Current), (textCurrentHint, texts.CurrentHint),
        })
        {
            label.Require<LocalizationText>().SetText(key);
        }

        // The time on a line of its own, which no language then breaks inside.
        textOrigin.Text = $"{LocalizationManager.Instance.GetLocalization(texts.Origin)}\n({FormatTime(originTime)})";
        buttonCancel.Owner.Active = isCancellable;
        buttonLink.Owner.Require<UiRect>().At = isCancellable ? linkAt : linkAt with { X = 0 };
        OnToggle(NoSelection);
    }

    private void Answer(OnClickLinkPlatform answer)
    {
        taskCompletionSource?.TrySetResult(answer);
        Close();
    }

    /// <summary>The text ids that one use of the popup shows.</summary>
    private sealed record Texts(string Title, string Description, string Origin, string OriginHint, string Current, string CurrentHint);
}
