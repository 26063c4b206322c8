/*
 * Builds the names and descriptions that players read, by looking a row up, deriving a text key
 * from it and passing that to the LocalizationManager. Skill texts carry named placeholders that
 * are replaced here one by one, while stage and submission texts hand their values to the
 * localization call as arguments. The lookups need loaded tables.
 */
namespace Rimfall.Tables;

// Display texts made from rows. None fails: a missing row gives its id or an empty text.
public sealed partial class TableDataManager
{
    private const int SkillMaxLevel = 3;
    private const string StuntPlaceholder = "{Stunt}";

    /// <summary>
    /// The same for every skill; the argument is not looked at.
    /// </summary>
    public int GetSkillMaxLevel(SkillType skillType) => SkillMaxLevel;

    public string GetSkillName(int id) => TryGetSkillData(id, out var skill) ? Localize(skill.Name) : Number(id);

    /// <summary>The description with the skill's numbers filled in. Its placeholders are named: never format it.</summary>
    public string GetSkillDesc(int id)
    {
        if (!TryGetSkillData(id, out var skill))
        {
            return Number(id);
        }

        var text = Localize(skill.Description);
        // Only the first condition value is shown. When the array is null or empty the placeholder
        // stays in the text.
        if (skill.ConditionValue is [var condition, ..])
        {
            text = text.Replace("{ConditionValue}", Number(condition));
        }

        // A placeholder that the text lacks changes nothing. The multiplier is shown as a
        // percentage: 1.5 becomes 150.
        text = text
            .Replace("{DamageMultiplier}", Number(skill.DamageMultiplier * 100))
            .Replace("{ProjCount}", Number(skill.ProjCount))
            .Replace("{RecognitionRange}", Number(skill.RecognitionRange))
            .Replace("{PenetrationCount}", Number(skill.PenetrationCount))
            .Replace("{Duration}", Number(skill.Duration));
        // The skill's own stunt, the first in ConditionAction, uses up the placeholder here, so
        // the overload with a stunt finds none left to fill.
        return skill.ConditionAction is [var stunt, ..] ? WithStunt(text, stunt) : text;
    }

    /// <summary>The given stunt fills in only for a skill that has no trigger of its own.</summary>
    public string GetSkillDesc(int id, StuntType stuntType) => WithStunt(GetSkillDesc(id), stuntType);

    public string GetStageDesc(int id)
    {
        if (!TryGetStageData(id, out var stage))
        {
            return "";
        }

        // The enum member's name is part of the key, as in Desc_Stage_Goal, so renaming a mode
        // means renaming its text too.
        var key = $"Desc_Stage_{stage.StageMode}";
        // The boss guard covers all three modes before it: an unknown BossId falls through to the
        // empty text, as does a Goal stage without a distance.
        return stage.StageMode switch
        {
            StageMode.Chase or StageMode.Battle or StageMode.MidBoss when TryGetCreatureData(stage.BossId, out var boss) =>
                Localize(key, Localize(boss.Name)),
            StageMode.Goal when stage.Goal is [var distance, ..] => Localize(key, distance),
            _ => "",
        };
    }

    public string GetSubmissionDesc(int id)
    {
        if (!TryGetSubmission(id, out var mission))
        {
            return "";
        }

        // The member's name is the whole key, so the enum and the texts have to be renamed
        // together.
        var key = mission.SubmissionType.ToString();
        // The type decides how Value is read: UseSpecificCharacter takes it as a character id and
        // shows the name, while the default arm puts the number itself into the text.
        return mission.SubmissionType switch
        {
            SubmissionType.StuntTypeCount => Localize(key, Localize(mission.StuntType.ToString()), mission.Value),
            SubmissionType.UseSpecificCharacter =>
                TryGetCharacterData(mission.Value, out var character) ? Localize(key, Localize(character.Name)) : "",
            _ => Localize(key, mission.Value),
        };
    }

    private static string WithStunt(string text, StuntType stunt) => text.Replace(StuntPlaceholder, Localize(stunt.ToString()));

    private static string Localize(string key) => LocalizationManager.Instance.GetLocalization(key);

    private static string Localize(string key, params object[] arguments) =>
        LocalizationManager.Instance.GetLocalization(key, arguments);

    /// <summary>
    /// Whole numbers use the invariant culture, while the float overload follows the device's, for
    /// instance in its decimal sign.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    // Seven digits hide the float's rounding error: 0.15f * 100 would print as 15.000001.
    private static string Number(float value) => value.ToString("G7", Device.Culture);
}
