/*
 * Shows one skill as a card with its icon, name, description and level marks, and reports a click
 * with the skill's id. Set comes first: it stores the id that the click handler passes on and the
 * skill type that DrawCombinationSkill looks up. Show and Select play the card's animation and
 * sound, and a click runs the callback before Select.
 */
namespace Rimfall.UI.InGame;

/// <summary>One skill on offer in the repair shop.</summary>
public sealed class UI_RepairShopSkillSlot : Component
{
    [Authored] private Image icon = null!;
    [Authored] private Label nameText = null!;
    [Authored] private Label descText = null!;
    [Authored] private Label combinationText = null!;
    [Authored] private Image levelMarkTemplate = null!;
    [Authored] private SceneObject specialLevelMark = null!;
    [Authored] private UI_SkillSlot combinationSkillSlotTemplate = null!;
    [Authored] private Animator anim = null!;

    private readonly List<Image> levelMarks = [];
    private readonly List<UI_SkillSlot> combinationSkillSlots = [];
    private SkillType skillType;

    public int SkillId { get; private set; }

    /// <summary>Runs on a click, with the skill's id.</summary>
    public Action<int>? OnClickEvent { get; set; }

    public void Set(int id, int level)
    {
        SkillId = id;
        var tables = TableDataManager.Instance;
        if (tables.TryGetSkillData(id, out var row))
        {
            skillType = row.SkillType;
            icon.Sprite = Util.GetSprite(SpriteAtlasType.Icon, row.Icon);
            nameText.Text = tables.GetSkillName(id);
            descText.Text = tables.GetSkillDesc(id);
            DrawLevelMarks(level);
        }
    }

    public void Show()
    {
        anim.Trigger("Show");
        SoundManager.Instance.PlayEffect("ShowSkillCard");
    }

    public void Select()
    {
        SoundManager.Instance.PlayEffect("SelectSkillCard");
        anim.Trigger("Select");
    }

    /// <summary>Lists the skills that this one combines with.</summary>
    public void DrawCombinationSkill()
    {
        combinationSkillSlots.HideSlots(combinationSkillSlotTemplate);
        // The lookup's result doubles as the switch for the text, which is hidden when no
        // combination is found.
        combinationText.Owner.Active = TableDataManager.Instance.TryGetSkillByCombination(skillType, out var skills);
        skills.ForEach(skill => combinationSkillSlots.TakeSlot(combinationSkillSlotTemplate).Set(skill, 1));
    }

    protected override void OnCreated() => Require<UIButton>().onClick += OnClickedSlot;

    private void OnClickedSlot()
    {
        OnClickEvent?.Invoke(SkillId);
        Select();
    }

    /// <summary>Only the mark of the level on offer pulses.</summary>
    private void DrawLevelMarks(int level)
    {
        // Marks are taken from a pool and may come back with an old colour or a running pulse, so
        // both are set anew below.
        levelMarks.HideSlots(levelMarkTemplate);
        specialLevelMark.Active = false;
        for (var i = 1; i <= level; i++)
        {
            var mark = levelMarks.TakeSlot(levelMarkTemplate);
            mark.Color = Color.White;
            var pulse = mark.Require<Pruvin.Tween.Tween>();
            // Pause takes a flag here. At level 3, marks 1 and 2 get true and stand still, while
            // mark 3 gets false and is played; at level 1 the single mark pulses.
            pulse.Pause(i < level);
            if (i == level)
            {
                pulse.PlayForward();
            }
        }
    }
}
