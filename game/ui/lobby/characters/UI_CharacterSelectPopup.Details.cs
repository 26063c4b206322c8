/*
 * Fills the details for one rider id. RefrashCharacterInfo draws the weapon, ultimate skill, name,
 * level, figure, buttons and abilities from the tables and the player's data, and is called again
 * after a purchase or an upgrade to show the new state. It does not touch currentSlot, so callers
 * have to keep that in step with the id they pass.
 */
namespace Rimfall.UI.Lobby;

// The shown rider's figure, level, skills and abilities.
public sealed partial class UI_CharacterSelectPopup
{
    [Authored] private Skeleton illustration = null!;
    [Authored] private Label nameText = null!;
    [Authored] private Label levelText = null!;
    [Authored] private Label expText = null!;
    [Authored] private Slider expSlider = null!;
    [Authored] private UIImage weanponIcon = null!;
    [Authored] private Label weaponNameText = null!;
    [Authored] private Label statTypeText = null!;
    [Authored] private Label statValueText = null!;
    [Authored] private UIImage skillIcon = null!;
    [Authored] private Label skillName = null!;
    [Authored] private Label skillDescription = null!;
    [Authored] private UI_CharacterAbilitySlot abilitySlotTemplate = null!;

    private readonly List<UI_CharacterAbilitySlot> abilitySlots = [];

    public void RefrashCharacterInfo(int characterId)
    {
        // DrawSkill runs inside the condition, so the weapon is drawn here. An unknown rider, or a
        // weapon without a table row, ends the redraw before the rest is touched.
        if (!TableDataManager.Instance.TryGetCharacterData(characterId, out var character)
            || !character.Skill.All(weapon => DrawSkill(weapon, weanponIcon, weaponNameText)))
        {
            return;
        }

        SelectSkill(character.UltimateSkill);
        nameText.Text = GarageText.Translate(character.Name);
        DrawLevel(characterId);
        if (ScriptableObjectManager.Instance.GetCharacterSpine((CharacterType)characterId, out var figure))
        {
            illustration.Data = figure;
        }

        var owned = UserDataManager.ContainsCharacter(characterId);
        selectButton.Owner.Active = owned;
        selectButton.ShowInUse(characterId == UserDataManager.GetSelectedCharacter());
        buyButton.Owner.Active = !owned;
        if (!owned)
        {
            buyCost.Set(character.MaterialId[0], character.MaterialValue[0], isSlash: false);
        }

        DrawAbilitySlot(characterId);
    }

    /// <summary>
    /// Changes only the skill panel, so it can show another skill without redrawing the rider; an
    /// id without a table row leaves the panel as it was.
    /// </summary>
    public void SelectSkill(int skillId)
    {
        if (DrawSkill(skillId, skillIcon, skillName))
        {
            skillDescription.Text = GarageText.Skill(skillId);
        }
    }

    public void DrawAbilitySlot(int characterId)
    {
        var level = UserDataManager.GetCharacterLevel(characterId);
        abilitySlots.HideSlots(abilitySlotTemplate);
        TableDataManager.Instance.TryGetCharacterAbility(characterId, out var abilities);
        // Reaching the ability's level is enough: at level 5 an ability of level 5 is open and one
        // of level 6 is locked.
        abilities.ForEach(ability => GetCharacterAbilitySlot().Set(ability, level < ability.Level));
    }

    public UI_CharacterAbilitySlot GetCharacterAbilitySlot() => abilitySlots.TakeSlot(abilitySlotTemplate);

    private static bool DrawSkill(int skillId, UIImage icon, Label name)
    {
        if (!TableDataManager.Instance.TryGetSkillData(skillId, out var skill))
        {
            return false;
        }

        icon.sprite = Util.GetSprite(SpriteAtlasType.Icon, skill.Icon);
        name.Text = TableDataManager.Instance.GetSkillName(skillId);
        return true;
    }

    private void DrawLevel(int characterId)
    {
        var level = UserDataManager.GetCharacterLevel(characterId);
        var cap = TableDataManager.Instance.GetCharacterMaxLevel();
        // At the cap both numbers are 1, which fills the bar whatever experience is stored. Below
        // it, 30 of 120 fills a quarter and reads "30 / 120".
        var (exp, needed) = level < cap
            ? (UserDataManager.GetCharacterExp(characterId), UserDataManager.GetCharacterExpToNextLevel(characterId))
            : (1, 1);
        expSlider.Max = needed;
        expSlider.Value = exp;
        expText.Text = level < cap ? $"{exp} / {needed}" : "Max";
        levelText.Text = GarageText.Level(Math.Min(level, cap));
        // A null result counts as no stats, and the labels then keep their text.
        foreach (var (stat, value) in UserDataManager.GetCharacterStat(characterId) ?? [])
        {
            statTypeText.Text = Util.GetStatLocalizaion(stat);
            statValueText.Text = GarageText.Number(value);
        }
    }
}
