namespace Rimfall.Foundation;

/// <summary>An owned bike part in its grade's frame, with its kind, level and marks.</summary>
public class UI_PartsSlot : UI_ItemSlot
{
    private const string STR_PARTS_PATH = "{0}_{1}";
    private const string STR_PARTTYPE_PATH = "H_ui_parts_type_{0}";

    [Authored] private UIImage partsTypeIcon = null!;
    [Authored] private Label levelText = null!;
    [Authored] private Label upgradeText = null!;
    [Authored] private SceneObject equippedGO = null!;
    [Authored] private SceneObject upgradeGO = null!;
    [Authored] private SceneObject redDotGO = null!;

    public PartsData? PartsData { get; set; }

    public Action<UI_PartsSlot>? OnClickPartsSlotEvent { get; set; }

    /// <summary>Shows the part and clears the marks, the equipped one included. A part without a row is only stored.</summary>
    public void Set(PartsData part)
    {
        PartsData = part;
        if (!TableDataManager.Instance.TryGetPartsData(part.id, out var row))
        {
            return;
        }

        icon.sprite = FindIcon(STR_PARTS_PATH, row.Icon, part.grade) ?? Util.GetSprite(SpriteAtlasType.Icon, row.Icon);
        partsTypeIcon.sprite = FindIcon(STR_PARTTYPE_PATH, row.PartsType);
        slotImage.Sprite = Util.GetPartsGradeSprite(part.grade);
        ClearMarks();
        Equipped(false);
        redDotGO.Active = part.isNew;
        upgradeGO.Active = part.upgrade > 0;
        ShowNumber(upgradeText, "{0}", part.upgrade);
        ShowNumber(levelText, "Lv.{0}", part.level);
    }

    public void Equipped(bool shown) => equippedGO.Active = shown;

    /// <summary>Draws the held part again, with its equipped mark.</summary>
    public void Refrash()
    {
        if (PartsData is { } part)
        {
            Set(part);
            Equipped(part.isEquipped);
        }
    }

    protected override void OnClicked()
    {
        if (TakesClicks)
        {
            OnClickPartsSlotEvent?.Invoke(this);
        }
    }

    private static Sprite? FindIcon(string pattern, params object[] names) =>
        Util.GetSprite(SpriteAtlasType.Icon, string.Format(Util.CultureInfo, pattern, names));
}
