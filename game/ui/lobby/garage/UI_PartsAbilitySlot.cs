/*
 * The Set overloads word an ability, a skill or a stat bonus through GarageText and hand the text
 * to Describe, which also restores the plain icon. That reset matters because slots are reused: a
 * line that was locked before may now stand for an open ability.
 */
namespace Rimfall.UI.Lobby;

/// <summary>One line that describes an ability of a part or a bike.</summary>
public sealed class UI_PartsAbilitySlot : Component
{
    [Authored] private Image gradeIcon = null!;
    [Authored] private Label descriptionText = null!;

    private Sprite? circleSprite;

    public void Set(Data.PartsAbility ability, bool isLock)
    {
        Describe(GarageText.Ability(ability.StatType, ability.StatPercent, ability.Skill));
        descriptionText.Color = GarageText.AbilityColor(isLock);
        gradeIcon.Color = Util.GetPartsGradeColor(ability.Grade);
        // Has to come after Describe, which would otherwise put the circle back over the lock.
        if (isLock)
        {
            gradeIcon.Sprite = Util.GetSprite(SpriteAtlasType.Icon, "Icon_Lock");
        }
    }

    public void Set(int skillId) => Describe(GarageText.Skill(skillId));

    public void Set(StatType stat, float value) => Describe(GarageText.StatBonus(stat, value));

    /// <summary>
    /// Remembers the authored icon before a lock can replace it.
    /// </summary>
    protected override void OnCreated() => circleSprite = gradeIcon.Sprite;

    private void Describe(string text)
    {
        descriptionText.Text = text;
        gradeIcon.Sprite = circleSprite;
    }
}
