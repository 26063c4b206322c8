/*
 * Keeps a skill's type and level and shows them as an icon and a number. Set stores both and
 * leaves the number to SetLevel, which can also be called alone when just the level changes.
 */
namespace Rimfall.UI.InGame;

/// <summary>A skill's small icon with its level.</summary>
public sealed class UI_SkillSlot : Component
{
    [Authored] private Image icon = null!;
    [Authored] private Label levelText = null!;

    public SkillType SkillType { get; private set; }

    public int Level { get; private set; }

    /// <summary>
    /// Fetched on first use and kept, so later triggers skip the search.
    /// </summary>
    private Animator Anim => field ??= Require<Animator>();

    public void Set(SkillType type, int level)
    {
        SkillType = type;
        SetLevel(level);
        if (TableDataManager.Instance.TryGetSkillData((int)type, out var skill))
        {
            icon.Sprite = Util.GetSprite(SpriteAtlasType.Icon, skill.Icon);
        }
    }

    public void SetLevel(int level)
    {
        Level = level;
        levelText.Text = level.ToString(CultureInfo.InvariantCulture);
    }

    public void Show() => Anim.Trigger("Show");

    /// <summary>Flashes, as the skill fires.</summary>
    public void Enable() => Anim.Trigger("Active");
}
