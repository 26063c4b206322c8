namespace Rimfall.Foundation;

/// <summary>An item in its grade's frame, with its amount and marks. A click shows the item's tooltip.</summary>
public class UI_ItemSlot : Component
{
    [Authored] protected UIImage icon = null!;
    [Authored] protected Image slotImage = null!;

    [Authored] private Label amountText = null!;
    [Authored] private SceneObject selectedGO = null!;
    [Authored] private SceneObject disableGO = null!;
    [Authored] private SceneObject lockPanelGO = null!;
    [Authored] private SceneObject[] stars = [];

    public Action<UI_ItemSlot>? OnClickEvent { get; set; }

    public int ItemId { get; private set; }

    public int ItemValue { get; private set; }

    public bool IsLock => lockPanelGO.Active;

    public bool IsSelected => selectedGO.Active;

    public bool IsDisable => disableGO.Active;

    protected bool TakesClicks => !IsLock && !IsDisable;

    /// <summary>Shows the item and clears the marks. An id without a row changes nothing.</summary>
    public void Set(int itemId, int itemValue)
    {
        if (!TableDataManager.Instance.TryGetItemData(itemId, out var item))
        {
            return;
        }

        ItemId = itemId;
        ItemValue = itemValue;
        icon.sprite = Util.GetItemSprite(itemId);
        ShowNumber(amountText, "x{0:#,0}", itemValue);
        slotImage.Sprite = Util.GetPartsGradeSprite(item.ItemGrade);
        ClearMarks();
        Array.ForEach(stars, static star => star.Active = false);
    }

    public void Lock(bool shown) => lockPanelGO.Active = shown;

    public void Selected(bool shown) => selectedGO.Active = shown;

    public void Disable(bool shown) => disableGO.Active = shown;

    /// <summary>Shows the first stars and leaves the others as they are.</summary>
    public void SetStar(int count)
    {
        for (var i = 0; i < count; i++)
        {
            stars[i].Active = true;
        }
    }

    /// <summary>Writes a positive number into the label, and hides the label for any other.</summary>
    protected static void ShowNumber(Label label, string format, int number)
    {
        label.Owner.Active = number > 0;
        label.Text = string.Format(Util.CultureInfo, format, number);
    }

    protected override void OnCreated() => Require<UIButton>().onClick += OnClicked;

    protected virtual void OnClicked()
    {
        ItemToolTipManager.Instance.ShowToolTip(ItemId, this.Rect());
        if (TakesClicks)
        {
            OnClickEvent?.Invoke(this);
        }
    }

    protected void ClearMarks()
    {
        Selected(false);
        Disable(false);
        Lock(false);
    }
}
