namespace Rimfall.UI.Lobby;

/// <summary>How much of a currency the player has, on the pages that cover the lobby's own counters.</summary>
public sealed class UI_OwnedAmount : Component
{
    [Authored] private ItemKind item;
    [Authored] private Label amountText = null!;

    protected override void OnEnabled()
    {
        EventManager.Add_Event(EventType.UpdatedResourcesValue, Draw);
        Draw([]);
    }

    protected override void OnDisabled() => EventManager.Remove_Event(EventType.UpdatedResourcesValue, Draw);

    /// <summary>In the form of the prices on the same page, so that what the player has and what a thing costs read alike.</summary>
    private void Draw(object[] arguments) => amountText.Text = Util.FormatAmount((int)item, UserDataManager.GetItemCount(item));
}
