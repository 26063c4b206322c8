/*
 * Puts icons on one card or on a pair, sets the description and fades the animator to the matching
 * state. A skill alone goes on the solo card; with a stunt, the stunt goes on upgradeCard and the
 * skill on skillCard. Both ways end in Announce, which also starts the slow-motion beat.
 */
namespace Rimfall.UI.InGame;

/// <summary>Announces a gained skill with cards that its animator brings in and takes away.</summary>
public sealed class UI_UpgradeAcquire : Component
{
    [Authored] private SkillSlot upgradeCard = null!;
    [Authored] private SkillSlot skillCard = null!;
    [Authored] private SkillSlot soloSkillCard = null!;
    [Authored] private Label descriptionText = null!;

    public void SetSkill(SkillType skill)
    {
        var tables = TableDataManager.Instance;
        if (tables.TryGetSkillData((int)skill, out var row))
        {
            soloSkillCard.SetIcon(row.Icon);
            Announce(tables.GetSkillDesc(row.Id), "UpgradeAcquire_Solo");
        }
    }

    public void SetSkill(StuntType stunt, SkillType skill)
    {
        var tables = TableDataManager.Instance;
        // Both rows are needed before anything is changed, so a missing one leaves the display as
        // it was and not half filled.
        if (tables.TryGetSkillData((int)skill, out var skillRow) && tables.TryGetStuntData((int)stunt, out var stuntRow))
        {
            skillCard.SetIcon(skillRow.Icon);
            upgradeCard.SetIcon(stuntRow.Icon);
            Announce(tables.GetSkillDesc(skillRow.Id, stunt), "UpgradeAcquire_Normal");
        }
    }

    protected override void OnCreated()
    {
        upgradeCard.gameObject.Active = skillCard.gameObject.Active = soloSkillCard.gameObject.Active = false;
        descriptionText.Text = "";
    }

    private void Announce(string description, string state)
    {
        descriptionText.Text = description;
        Require<Animator>().FadeTo(state);
        // Nothing waits for this routine: it slows the game while the animator runs its state
        // independently.
        StartRoutine(TimeScaleEasing.CardBeat());
    }

    /// <summary>One of the three cards.</summary>
    public sealed class SkillSlot
    {
        public SceneObject gameObject = null!;
        public Image icon = null!;

        public void SetIcon(string name) => icon.Sprite = Util.GetSprite(SpriteAtlasType.Icon, name);
    }
}
