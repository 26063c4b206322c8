namespace Rimfall.Foundation;

/// <summary>A short message that blocks nothing and closes by itself.</summary>
public sealed class ToastMassage : UI_BasePopup
{
    [Authored] private Label massageText = null!;
    [Authored] private Animator animator = null!;
    [Authored] private float animationTime = 2;

    public override bool IsDontTouchField => false;

    public override bool IsCloseMainUI => false;

    /// <summary>Opens the toast with the text of that id.</summary>
    public static void OpenLocalized(string textId) => OpenWith(LocalizationManager.Instance.GetLocalization(textId));

    /// <summary>Opens the toast with a ready text.</summary>
    public static void OpenWith(string massage) => UIManager.Instance.OpenPopup<ToastMassage>()?.Show(massage);

    /// <summary>Shows an already translated text, replacing the one before and starting the time again.</summary>
    public void Show(string massage)
    {
        StopAllRoutines();
        StartRoutine(CloseLater());
        animator.Trigger("Toast");
        massageText.Text = massage;
    }

    protected override void OnAwake() => massageText.Text = "";

    private IEnumerator<Wait> CloseLater()
    {
        yield return Wait.Seconds(animationTime);
        Close();
    }
}
