/*
 * Fills the tooltip's labels from the item table; ItemToolTipManager activates the object before
 * calling Show and places it after.
 */
namespace Rimfall.Foundation;

/// <summary>An item's name and description.</summary>
public sealed class UI_ToolTip : Component
{
    [Authored] private Label nameText = null!;
    [Authored] private Label descText = null!;

    public bool IsShow => Owner.Active;

    public void Show(int id)
    {
        // An id without a row leaves both texts as they were.
        if (TableDataManager.Instance.TryGetItemData(id, out var item))
        {
            nameText.Text = LocalizationManager.Instance.GetLocalization(item.NameId);
            descText.Text = LocalizationManager.Instance.GetLocalization(item.DescriptionId);
        }
    }

    public void Hide() => Owner.Active = false;
}
