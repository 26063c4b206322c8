/*
 * Redraws the popup for one bike. DrawBike finds its picture, sets the buttons by ownership, then
 * fills stats and prices through DrawBikeStat and abilities through DrawBikeAbility. It also sets
 * currentBike, which the button handlers take as the bike to act on. Stat bars and ability rows
 * come from lists that are hidden at the start of a redraw and then taken from slot by slot.
 */
namespace Rimfall.UI.Lobby;

// The shown bike's picture, stats, prices and abilities.
public sealed partial class UI_LobbyRepairShopPopup_2
{
    /// <summary>
    /// At this level the level-up price and button go away, and its table row supplies the fill
    /// behind the stat bars.
    /// </summary>
    private const int MaxLevel = 5;

    [Authored] private UI_CostGroup buyCost = null!;
    [Authored] private UI_CostGroup levelUpCost = null!;
    [Authored] private Label levelText = null!;
    [Authored] private Label nameText = null!;
    [Authored] private Label bikeCountText = null!;
    [Authored] private Label gradeText = null!;
    [Authored] private Image gradeBox = null!;
    [Authored] private UI_BikeStat statTemplate = null!;
    [Authored] private UI_PartsAbilitySlot partsAbilitySlotTemplate = null!;

    /// <summary>Names the bike that GO! rides: the selected one, while a bike for sale may be shown.</summary>
    [Authored] private Label goBikeText = null!;

    private readonly List<UI_BikeStat> bikeStats = [];
    private readonly List<UI_PartsAbilitySlot> partsAbilitySlots = [];

    /// <summary>The value that fills a stat's bar.</summary>
    public static float GetMaxStatValue(StatType stat) => stat switch
    {
        StatType.MaxHealth => 2100,
        StatType.Attack => 375,
        StatType.MoveSpeed => 450,
        StatType.RotateSpeed => 1100,
        _ => 0,
    };

    public void DrawBike(int bikeId)
    {
        var owned = UserDataManager.ContainsBike(bikeId);
        var index = bikeInfos.FindIndex(info => info.id == bikeId);
        // An id that is not in the list has index -1: currentBike becomes null, the pictures are
        // all hidden and the counter begins with 0.
        currentBike = bikeInfos.ElementAtOrDefault(index);
        bikeInfos.ForEach(info => info.SetActive(info == currentBike));
        currentBike?.bikeFrame.Set(isLock: !owned);
        buyButton.Owner.Active = !owned;
        levelUpButton.Owner.Active = owned;
        selectButton.Owner.Active = owned;
        selectButton.ShowInUse(bikeId == UserDataManager.GetSelectedBike());
        bikeCountText.Text = $"{index + 1}/{bikeInfos.Count}";
        if (TableDataManager.Instance.TryGetBikeData(UserDataManager.GetSelectedBike(), out var ridden))
        {
            goBikeText.Text = GarageText.Translate(ridden.Name);
        }

        DrawBikeStat(bikeId);
        DrawBikeAbility(bikeId);
    }

    public void DrawBikeStat(int bikeId)
    {
        var tables = TableDataManager.Instance;
        var level = UserDataManager.GetBikeLevel(bikeId);
        bikeStats.HideSlots(statTemplate);
        if (!tables.TryGetBikeData(bikeId, out var bike) || !tables.TryGetBikeLevelData(bikeId, level, out var current))
        {
            return;
        }

        levelText.Text = GarageText.Level(level);
        nameText.Text = GarageText.Translate(bike.Name);
        gradeBox.Color = Util.GetPartsGradeColor(bike.Grade);
        gradeText.Text = Util.GetGradeLocalizaion(bike.Grade);
        tables.TryGetBikeLevelData(bikeId, MaxLevel, out var last);
        for (var i = 0; i < current.StatType.Length; i++)
        {
            var bar = GetBikeStatSlot();
            bar.Set(current.StatType[i]);
            bar.SetValue(current.StatValue[i], GetMaxStatValue(current.StatType[i]));
            // The last level's value becomes a share of the bar: an Attack of 300 there gives 300
            // / 375 = 0.8. Without a row for that level the fill is empty.
            bar.SetLevelUpFill(last is null ? 0 : last.StatValue[i] / GetMaxStatValue(last.StatType[i]));
        }

        levelUpCost.Owner.Active = level < MaxLevel;
        // DrawBike has already set this button by ownership, and the &= can only hide it further,
        // so a bike not owned never gets it back here. DrawBike's assignment has to stay ahead of
        // this call.
        levelUpButton.Owner.Active &= level < MaxLevel;
        levelUpCost.Set(current.MaterialId[0], current.MaterialValue[0], isSlash: true);
        buyCost.Set(bike.MaterialId[0], bike.MaterialValue[0], isSlash: false);
        gradeBox.Owner.Parent?.Rect().RebuildLayout();
    }

    public void DrawBikeAbility(int bikeId)
    {
        partsAbilitySlots.HideSlots(partsAbilitySlotTemplate);
        if (!TableDataManager.Instance.TryGetBikeData(bikeId, out var bike))
        {
            return;
        }

        // Zip stops at the shorter list, so a stat without a percentage gets no row.
        foreach (var (stat, fraction) in bike.StatType.Zip(bike.StatPercent))
        {
            GetPartsAbilitySlot().Set(stat, fraction);
        }

        Array.ForEach(bike.Skill, skill => GetPartsAbilitySlot().Set(skill));
    }

    public UI_BikeStat GetBikeStatSlot() => bikeStats.TakeSlot(statTemplate);

    public UI_PartsAbilitySlot GetPartsAbilitySlot() => partsAbilitySlots.TakeSlot(partsAbilitySlotTemplate);
}
