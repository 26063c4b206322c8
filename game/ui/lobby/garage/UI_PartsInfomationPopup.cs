/*
 * Show looks the part up in the tables and draws its header, controls, abilities and comparison
 * with the equipped part. Levelling buys through PartsLevelUp and, on success, calls Show again
 * for the new state. Screens underneath are not redrawn on each change: a flag records that
 * something may have changed, and Close then refreshes the garage and the level-up popup.
 * Equipping instead shows the garage anew and closes.
 */
namespace Rimfall.UI.Lobby;

/// <summary>One part in detail. From the garage it can also be equipped, levelled and reset.</summary>
public sealed class UI_PartsInfomationPopup : UI_BasePopup
{
    private const string PlusStatStr = "[+{0}]";
    private const string MinusStatStr = "[{0}]";
    private const string PlusStatColor = "#88C94C";
    private const string MinusStatColor = "#C94C4C";

    private static readonly Vector2 PanelBaseSize = new(1069.5f, 782);
    private static readonly Vector2 PanelSmallSize = new(1069.5f, 600);

    [Authored] private UiRect panelRect = null!;
    [Authored] private SceneObject levelUpGO = null!;
    [Authored] private SceneObject buttonGroupGO = null!;
    [Authored] private Image gradeBox = null!;
    [Authored] private Label gradeText = null!;
    [Authored] private Label nameText = null!;
    [Authored] private Label levelText = null!;
    [Authored] private Label descriptionText = null!;
    [Authored] private Label statTypeText = null!;
    [Authored] private Label statValueText = null!;
    [Authored] private Label bonusStatText = null!;
    [Authored] private List<Label> statTexts = [];
    [Authored] private UI_PartsSlot partsSlot = null!;
    [Authored] private UI_PartsAbilitySlot partsAbilitySlotTemplate = null!;
    [Authored] private UI_CostGroup costGroupTemplate = null!;
    [Authored] private Label maxLevelText = null!;
    [Authored] private UIButton changeButton = null!;
    [Authored] private UIButton levelUpButton = null!;
    [Authored] private UIButton maxLevelUpButton = null!;
    [Authored] private UIButton resetButton = null!;

    private readonly List<UI_PartsAbilitySlot> partsAbilitySlots = [];
    private readonly List<UI_CostGroup> costGroups = [];
    private Animator? partsSlotAnim;
    /// <summary>
    /// Taken from the grade's row by Show; the level-up buttons use it as their limit.
    /// </summary>
    private int maxLevel;
    /// <summary>
    /// Tells Close to redraw the screens underneath. Show clears it, so it has to be set after any
    /// call to Show.
    /// </summary>
    private bool refrashPopup;

    public override bool IsDontTouchField => true;

    public PartsData PartsData { get; private set; } = new();

    /// <summary>Draws the part: with its controls for one of the <paramref name="inventory"/>, else only to be read.</summary>
    public void Show(PartsData partsData, bool inventory)
    {
        refrashPopup = false;
        PartsData = partsData;
        // Both the part's row and its grade's stats are needed; if either is missing nothing is
        // drawn.
        if (!TableDataManager.Instance.TryGetPartsData(partsData.id, out var row)
            || !PartsLevelUp.TryGetGradeStat(partsData, out var gradeStat))
        {
            return;
        }

        maxLevel = gradeStat.MaxLevel;
        DrawHeader(row, gradeStat);
        DrawControls(inventory);
        DrawAbility();
        DrawBonusStat(gradeStat);
    }

    public void OnClickChangeButton()
    {
        PartsData.isNew = false;
        UserDataManager.EquipParts(PartsData);
        SoundManager.Instance.PlayEffect("sfx_outgame_parts_equip");
        // The garage is about to be drawn in full with its inventory sorted again, so Close need
        // not refresh it as well.
        refrashPopup = false;
        UIManager.Instance.GetPopup<UI_LobbyRepairShopPopup>()?.Show();
        Close();
    }

    public void OnCliCkLevelUp() => ShowLevelUp(PartsLevelUp.RaiseOnce(PartsData, maxLevel));

    /// <summary>
    /// Buys as far as the purse allows: at level 3 of 10 with enough for two levels, the part ends
    /// at 5.
    /// </summary>
    public void OnClickMaxLevel() => ShowLevelUp(PartsLevelUp.RaiseTowards(PartsData, maxLevel));

    public void OnClickReset()
    {
        UIManager.Instance.OpenPopup<UI_PartsResetPopup>()?.Show(PartsData);
        // Set without knowing whether the player goes through with the reset. At worst Close makes
        // one needless redraw.
        refrashPopup = true;
    }

    public void LevelUpAnimation() => PartsLevelUp.Celebrate(partsSlotAnim, statValueText, levelText, partsSlot);

    public UI_PartsAbilitySlot GetAbilitySlot() => partsAbilitySlots.TakeSlot(partsAbilitySlotTemplate);

    public UI_CostGroup GetCostGroup() => costGroups.TakeSlot(costGroupTemplate);

    public override void Close()
    {
        if (refrashPopup)
        {
            UIManager.Instance.GetPopup<UI_LobbyRepairShopPopup>()?.Refrash();
            UIManager.Instance.GetPopup<UI_SimpleLevelUpPopup>()?.Refrash();
        }

        base.Close();
    }

    protected override void OnAwake()
    {
        partsSlotAnim = partsSlot.Get<Animator>();
        changeButton.onClick += OnClickChangeButton;
        levelUpButton.onClick += OnCliCkLevelUp;
        maxLevelUpButton.onClick += OnClickMaxLevel;
        resetButton.onClick += OnClickReset;
    }

    // The costs redraw themselves as the purse changes; the buttons follow them.
    protected override void OnFrame()
    {
        // Checked every frame because the costs can change while the popup is open. It only alters
        // how the buttons look; a press still goes through PartsLevelUp, which checks the price
        // itself.
        var affordable = UI_CostGroup.AllEnough(costGroups);
        levelUpButton.looksReady = affordable;
        maxLevelUpButton.looksReady = affordable;
    }

    private void ShowLevelUp(bool raised)
    {
        if (raised)
        {
            LevelUpAnimation();
            // Draws the new level, its price and the controls, which change once the maximum is
            // reached. The flag is set afterwards because Show clears it.
            Show(PartsData, inventory: true);
            refrashPopup = true;
        }
    }

    private void DrawHeader(Data.Parts row, Data.PartsGradeStat gradeStat)
    {
        gradeBox.Color = Util.GetPartsGradeColor(PartsData.grade);
        gradeText.Text = Util.GetGradeLocalizaion(PartsData.grade);
        nameText.Text = GarageText.Translate($"{row.Name}_{PartsData.grade}");
        // A part stored at level 0 is shown as level 1.
        levelText.Text = $"{GarageText.Translate("Common_Level")}: {Math.Max(1, PartsData.level)}/{maxLevel}";
        descriptionText.Text = GarageText.Translate(row.Description);
        statTexts.ForEach(static label => label.Owner.Active = false);
        // A row may hold several stats. The name is that of the last one, to match the value from
        // StatAt.
        statTypeText.Text = Util.GetStatLocalizaion(gradeStat.StatType.LastOrDefault());
        statValueText.Text = GarageText.Number(PartsLevelUp.StatAt(gradeStat, PartsData.level));
        partsSlot.Set(PartsData);
        partsSlot.Equipped(PartsData.isEquipped);
    }

    private void DrawControls(bool inventory)
    {
        // True for an inventory part below its maximum. At 10 of 10 the level-up controls give way
        // to the maximum label, and a part shown only to be read gets neither.
        var canGrow = inventory && PartsData.level < maxLevel;
        changeButton.interactable = !PartsData.isEquipped;
        changeButton.Owner.Active = canGrow;
        levelUpGO.Active = canGrow;
        buttonGroupGO.Active = canGrow;
        // An upgrade alone is enough to offer a reset, even at level 1.
        resetButton.Owner.Active = inventory && (PartsData.level > 1 || PartsData.upgrade > 0);
        maxLevelText.Owner.Active = inventory && !canGrow;
        panelRect.Size = inventory ? PanelBaseSize : PanelSmallSize;
        if (canGrow)
        {
            DrawLevelUpMaterials();
        }
    }

    private void DrawAbility()
    {
        partsAbilitySlots.HideSlots(partsAbilitySlotTemplate);
        TableDataManager.Instance.TryGetPartsAbilityDatas(PartsData.id, out var abilities);
        // An ability is locked while the part's grade is below the one it asks for; an equal grade
        // opens it.
        abilities.ForEach(ability => GetAbilitySlot().Set(ability, PartsData.grade < ability.Grade));
    }

    private void DrawLevelUpMaterials()
    {
        costGroups.HideSlots(costGroupTemplate);
        // A level without a price in the table leaves the list empty.
        foreach (var cost in PartsLevelUp.PriceOf(PartsData.partsType, PartsData.level) ?? [])
        {
            var widget = GetCostGroup();
            // Assigned with = because the widgets are reused: += would keep the handlers of
            // earlier costs and open their tooltips too.
            widget.Require<UIButton>().onClick = () => ItemToolTipManager.Instance.ShowToolTip(cost.itemId, widget.Rect());
            widget.Set(cost.itemId, cost.itemValue, isSlash: true);
        }
    }

    // Both parts are compared at the equipped one's level, which a newly equipped part takes over.
    private void DrawBonusStat(Data.PartsGradeStat shown)
    {
        if (UserDataManager.GetEquippedParts(PartsData.partsType) is not { } equipped
            || !PartsLevelUp.TryGetGradeStat(equipped, out var worn))
        {
            return;
        }

        // Capped so that levels beyond the equipped grade's maximum do not count in the
        // comparison.
        var level = Math.Min(equipped.level, worn.MaxLevel);
        // Rounded to a whole number, so a difference of 0.4 becomes 0 and the label is hidden. The
        // equipped part compared with itself also gives 0.
        var gain = (int)MathF.Round(PartsLevelUp.StatAt(shown, level) - PartsLevelUp.StatAt(worn, level));
        bonusStatText.Owner.Active = gain != 0;
        // A negative number brings its own sign, so only the gain format has a plus: 5 reads
        // "[+5]" and -3 reads "[-3]".
        bonusStatText.Text = string.Format(Util.CultureInfo, gain > 0 ? PlusStatStr : MinusStatStr, gain);
        bonusStatText.Color = Util.TryParseColor(gain > 0 ? PlusStatColor : MinusStatColor);
    }
}
