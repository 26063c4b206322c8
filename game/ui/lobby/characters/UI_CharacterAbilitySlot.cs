/*
 * Fills one row with an ability's text and unlock level; the caller works out isLock, which shows
 * the lock and picks the one colour that both labels share.
 */
namespace Rimfall.UI.Lobby;

/// <summary>One ability of a rider, with the level that unlocks it.</summary>
public sealed class UI_CharacterAbilitySlot : Component
{
    [Authored] private Label abilityText = null!;
    [Authored] private SceneObject lockGO = null!;
    [Authored] private Label levelText = null!;

    public void Set(Data.CharacterAbility ability, bool isLock)
    {
        lockGO.Active = isLock;
        abilityText.Text = GarageText.Ability(ability.StatType, ability.StatPercent, ability.Skill);
        levelText.Text = GarageText.Level(ability.Level);
        abilityText.Color = levelText.Color = GarageText.AbilityColor(isLock);
    }
}
