namespace Rimfall.UI.InGame;

// The strip of the rider's skills. No run adds a slot to it at present, so it stays empty.
public sealed partial class UI_InGameScene
{
    [Authored] private UI_SkillSlot skillSlotTemplate = null!;

    private readonly List<UI_SkillSlot> skillSlots = [];

    public void AddSkillSlot(SkillType type, int level)
    {
        if (FindSkillSlot(type) is { } held)
        {
            held.SetLevel(level);
            return;
        }

        var slot = skillSlots.TakeSlot(skillSlotTemplate);
        slot.Set(type, level);
        slot.Show();
    }

    public void EnableSKillSlot(SkillType type) => FindSkillSlot(type)?.Enable();

    public void ResetSkillSlot() => skillSlots.HideSlots(skillSlotTemplate);

    /// <summary>A repair shop reports its gift here. The screen does not announce it.</summary>
    public void AddSkillCard(SkillType skill, StuntType stunt)
    {
    }

    /// <inheritdoc cref="AddSkillCard(SkillType, StuntType)"/>
    public void AddSkillCard(SkillType skill)
    {
    }

    private UI_SkillSlot? FindSkillSlot(SkillType type)
    {
        foreach (var slot in skillSlots)
        {
            if (slot.Owner.Active && slot.SkillType == type)
            {
                return slot;
            }
        }

        return null;
    }
}
