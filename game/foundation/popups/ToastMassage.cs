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

    /// <summary>
    /// Puts the toast in the first of its places that hides nothing of the screen: no button of any page or dialog open, else
    /// no button or title of the one on top (what lies under a dialog is only dimmed), else at the foot.
    /// </summary>
    private void Place()
    {
        var top = UIManager.Instance.OpenPopups(except: this).LastOrDefault();
        var title = top?.Owner.Child("Window/Ribbon")?.Rect().WorldBounds;
        foreach (var shown in new[] { Shown(top, all: true, title), Shown(top, all: false, title) })
        {
            foreach (var (anchor, at) in Places)
            {
                PlaceAt(anchor, at);
                var bounds = strip.WorldBounds;
                if (!shown.Exists(rect => rect.Overlaps(bounds)))
                {
                    return;
                }
            }
        }

        PlaceAt(Places[0].Anchor, Places[0].At);
    }

    private void PlaceAt(Anchor anchor, Vector2 at)
    {
        strip.Anchor = anchor;
        strip.Pivot = anchor.Point;
        strip.At = at;
        strip.RebuildLayout();
    }

    /// <summary>The buttons of every page and dialog open, or of the one on top only, or of the scene when none is open; and the title.</summary>
    private List<Rect> Shown(UI_BasePopup? top, bool all, Rect? title)
    {
        var buttons = top is null ? Scenes.FindAll<UIButton>()
            : all ? UIManager.Instance.OpenPopups(except: this).SelectMany(static popup => popup.Owner.GetAllInChildren<UIButton>())
            : top.Owner.GetAllInChildren<UIButton>();
        return [.. buttons.Select(static button => button.Rect().WorldBounds), .. title is { } rect ? [rect] : Array.Empty<Rect>()];
    }

    private IEnumerator<Wait> CloseLater()
    {
        yield return Wait.Seconds(animationTime);
        Close();
    }
}
