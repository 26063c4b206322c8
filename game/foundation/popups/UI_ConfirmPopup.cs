namespace Rimfall.Foundation;

/// <summary>The two-button dialog. It takes text ids, and closes after the chosen action has returned.</summary>
public sealed class UI_ConfirmPopup : UI_BasePopup
{
    [Authored] private Label textTitle = null!;
    [Authored] private Label textMessage = null!;
    [Authored] private Label textConfirmButton = null!;
    [Authored] private Label textCancelButton = null!;
    [Authored] private UIButton buttonConfirm = null!;
    [Authored] private UIButton buttonCancel = null!;
    [Authored] private UI_CostGroup costGroup = null!;

    private Vector2 confirmAt;
    private Action? onConfirmEvent;
    private Action? onCancelEvent;

    public override bool IsDontCloseBackButton => true;

    /// <summary>The message shown, as put into words.</summary>
    public string Message => textMessage.Text;

    public override bool IsDontTouchField => true;

    public void Show(
        string title, string message, string confirm, string cancel, Action? confirmEvent = null, Action? cancelEvent = null)
    {
        Fill(title, message, cancel, confirmEvent, cancelEvent);
        ShowCostOnConfirm(false);
        textConfirmButton.Text = Translate(confirm);
    }

    /// <summary>As <see cref="Show"/>, with a message already put into words. Without a cancel text there is one button.</summary>
    public void ShowText(
        string title, string messageText, string confirm, string? cancel, Action? confirmEvent = null, Action? cancelEvent = null)
    {
        Show(title, "", confirm, cancel ?? "", confirmEvent, cancelEvent);
        textMessage.Text = messageText;
        buttonCancel.Owner.Active = cancel != null;
        buttonConfirm.Owner.Require<UiRect>().At = cancel != null ? confirmAt : confirmAt with { X = 0 };
    }

    /// <summary>As <see cref="Show"/>, with the cost on the confirm button.</summary>
    public void ShowCost(
        string title, string message, (int ItemId, int Amount) cost, string cancel,
        Action? confirmEvent = null, Action? cancelEvent = null)
    {
        Fill(title, message, cancel, confirmEvent, cancelEvent);
        ShowCostOnConfirm(true);
        costGroup.Set(cost.ItemId, cost.Amount, false);
    }

    protected override void OnAwake()
    {
        confirmAt = buttonConfirm.Owner.Require<UiRect>().At;
        buttonConfirm.onClick += () => Choose(onConfirmEvent);
        buttonCancel.onClick += () => Choose(onCancelEvent);
    }

    private static string Translate(string id) => LocalizationManager.Instance.GetLocalization(id);

    private void Fill(string title, string message, string cancel, Action? confirmEvent, Action? cancelEvent)
    {
        textTitle.Text = Translate(title);
        textMessage.Text = Translate(message);
        textCancelButton.Text = Translate(cancel);
        buttonCancel.Owner.Active = true;
        buttonConfirm.Owner.Require<UiRect>().At = confirmAt;
        onConfirmEvent = confirmEvent;
        onCancelEvent = cancelEvent;
    }

    private void ShowCostOnConfirm(bool showCost)
    {
        textConfirmButton.Owner.Active = !showCost;
        costGroup.Owner.Active = showCost;
    }

    /// <summary>The question is answered even when what the answer does breaks off, so that it never stays to be answered twice.</summary>
    private void Choose(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        finally
        {
            Close();
        }
    }
}
