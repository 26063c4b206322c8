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

    [Authored] private Label textOrigin = null!;
    [Authored] private UIButton[] buttonToggles = [];

    /// <summary>The marks that show which button is selected, in the same order.</summary>
    [Authored] private SceneObject[] toggles = [];
    [Authored] private UIButton buttonLink = null!;
    [Authored] private UIButton buttonCancel = null!;

    private int selectToggle = NoSelection;
    private TaskCompletionSource<OnClickLinkPlatform>? taskCompletionSource;

    public override bool IsDontCloseBackButton => true;

    public override bool IsDontTouchField => true;

    public override bool IsCloseMainUI => false;

    private bool HasSelection => selectToggle >= 0 && selectToggle < Answers.Length;

    /// <summary>The time is that of the other account's backup, in UTC; the smallest date stands for none.</summary>
    public void Show(DateTime originTime, TaskCompletionSource<OnClickLinkPlatform> source)
    {
        taskCompletionSource = source;
        var date = originTime == DateTime.MinValue ? "-" : originTime.ToLocalTime().ToString(CultureInfo.InvariantCulture);
        textOrigin.Text = $"{LocalizationManager.Instance.GetLocalization("Duplicate_Account_Origin")} ({date})";
        OnToggle(NoSelection);
    }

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
        buttonLink.onClick += OnClickLink;
        buttonCancel.onClick += OnCancel;
        foreach (var (index, button) in buttonToggles.Index())
        {
            button.onClick += () => OnToggle(index);
        }
    }

    private void Answer(OnClickLinkPlatform answer)
    {
        taskCompletionSource?.TrySetResult(answer);
        Close();
    }
}
