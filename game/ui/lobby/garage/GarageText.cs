namespace Rimfall.UI.Lobby;

/// <summary>The wording of levels, stats and abilities that the garage's screens share.</summary>
public static class GarageText
{
    public const string NotEnoughKey = "Shop_NotEnough_PartsLevelUp";

    private const string StatFormat = "{0} +{1}%";

    /// <summary>Seven digits hide the rounding error of a float: 0.07 x 100 reads "7".</summary>
    public static string Number(float value) => value.ToString("G7", Util.CultureInfo);

    public static string Level(int level) => $"Lv.{level}";

    public static string Translate(string key) => LocalizationManager.Instance.GetLocalization(key);

    public static string StatBonus(StatType stat, float fraction) =>
        string.Format(Util.CultureInfo, StatFormat, Util.GetStatLocalizaion(stat), Number(fraction * 100));

    public static string StatBonuses(StatType[] stats, float[] fractions) => string.Join(", ", stats.Zip(fractions, StatBonus));

    public static string Skill(int skillId) => skillId == 0 ? "" : TableDataManager.Instance.GetSkillDesc(skillId);

    /// <summary>The stat bonuses on one line and the skill's description on the next, either of which may be absent.</summary>
    public static string Ability(StatType[] stats, float[] fractions, int skillId) =>
        string.Join('\n', new[] { StatBonuses(stats, fractions), Skill(skillId) }.Where(line => line.Length > 0));

    /// <summary>Makes a select button dead and say so while what it stands for is the one in use.</summary>
    public static void ShowInUse(this UIButton selectButton, bool inUse)
    {
        selectButton.interactable = !inUse;
        selectButton.SetTextLabel(inUse ? "Garage_InUse" : "Garage_Select");
    }

    public static Color AbilityColor(bool isLock) => Util.TryParseColor(isLock ? "#89735E" : "#E9D7C6");
}
