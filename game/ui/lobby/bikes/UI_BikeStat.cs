/*
 * Shows one stat's icon, name and rounded value, and animates the slider and level-up fill where
 * they are present. The plain value is kept in a field, so SetValue has to come before
 * SetBouseValue, which rebuilds the whole text from it.
 */
namespace Rimfall.UI.Lobby;

/// <summary>One stat with its icon and value; in the bike selection also a bar, with the last level's value behind it.</summary>
public sealed class UI_BikeStat : Component
{
    private const string BonusValueFormat = " <size=25><color=#44FF00>+{0}</size></color>";
    private const float FillSeconds = 0.3f;

    [Authored] private Image icon = null!;
    [Authored] private Label nameText = null!;
    [Authored] private Label valueText = null!;
    [Authored] private Slider? slider;
    [Authored] private Image? levelUpFill;

    private float value;

    public StatType statType { get; private set; }

    public void Set(StatType stat)
    {
        statType = stat;
        icon.Sprite = Util.GetStatSprite(stat);
        nameText.Require<LocalizationText>().SetText($"Stat_{stat}");
    }

    public void SetValue(float value)
    {
        this.value = value;
        // Halves round to the even number: 2.5 shows as 2 and 3.5 as 4.
        valueText.Text = ((int)MathF.Round(value)).ToString(Util.CultureInfo);
    }

    public void SetValue(float value, float maxValue)
    {
        slider?.Max = maxValue;
        slider?.KillTweens();
        slider?.TweenValue(value, FillSeconds);
        SetValue(value);
    }

    /// <summary>
    /// Takes a share of the bar, such as 0.8, and not a stat value as SetValue does.
    /// </summary>
    public void SetLevelUpFill(float value)
    {
        levelUpFill?.KillTweens();
        levelUpFill?.TweenFill(value, FillSeconds);
    }

    public void SetBouseValue(float bonus) =>
        valueText.Text = GarageText.Number(value) + string.Format(Util.CultureInfo, BonusValueFormat, GarageText.Number(bonus));
}
