namespace Rimfall.Foundation;

/// <summary>A short message that blocks nothing and closes by itself.</summary>
public sealed class ToastMassage : UI_BasePopup
{
    /// <summary>
    /// Where the toast may sit, in order of preference: at the screen's foot, else in the middle of its top edge, where a
    /// page's header leaves room between its title and its purse. The first that covers no button wins; with none, the foot.
    /// </summary>
    private static readonly (Anchor Anchor, Vector2 At)[] Places = [(Anchor.Bottom, new(0, 30)), (Anchor.Top, new(0, -14))];

    [Authored] private Label massageText = null!;
    [Authored] private UiRect strip = null!;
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
        Place();
    }

    protected override void OnAwake() => massageText.Text = "";

    // Again on every frame: a toast is often opened from a dialog that closes right after, uncovering the page below it.
    protected override void OnFrame() => Place();

    /// <summary>Puts the toast in the first of its places that hides nothing of the screen it is shown over.</summary>
    private void Place()
    {
        var shown = Shown();
        foreach (var (anchor, at) in Places.Append(Places[0]))
        {
            strip.Anchor = anchor;
            strip.Pivot = anchor.Point;
            strip.At = at;
            strip.RebuildLayout();
            var bounds = strip.WorldBounds;
            if (!shown.Any(rect => rect.Overlaps(bounds)))
            {
                return;
            }
        }
    }

    /// <summary>
    /// The buttons of the page or dialog on top, or of the scene when none is open. What lies under a dialog is dimmed, and
    /// moving to the top there would hide the dialog's own title.
    /// </summary>
    private List<Rect> Shown()
    {
        var top = UIManager.Instance.OpenPopups(except: this).LastOrDefault();
        var buttons = top is null ? Scenes.FindAll<UIButton>() : top.Owner.GetAllInChildren<UIButton>();
        return [.. buttons.Select(static button => button.Rect().WorldBounds)];
    }

    private IEnumerator<Wait> CloseLater()
    {
        yield return Wait.Seconds(animationTime);
        Close();
    }
}
