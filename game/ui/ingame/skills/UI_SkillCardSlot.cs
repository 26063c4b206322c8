/*
 * Slides a card up to its place from 400 units below and back down again. SetStunt and SetSkill
 * look up the table row and hand its icon and a name to Draw, which ends in Show; Hide is the way
 * back.
 */
namespace Rimfall.UI.InGame;

/// <summary>A card that rises from below with a stunt or a skill on it. Without a table row it stays as it was.</summary>
public sealed class UI_SkillCardSlot : Component
{
    private const float MoveSeconds = 0.2f;
    private static readonly Vector2 Sunk = new(0, -400);

    [Authored] private UiRect slotRect = null!;
    [Authored] private UIImage icon = null!;
    [Authored] private Label nameText = null!;

    public void SetStunt(StuntType stunt)
    {
        if (TableDataManager.Instance.TryGetStuntData((int)stunt, out var row))
        {
            Draw(stunt.ToString(), row.Icon);
        }
    }

    public void SetSkill(SkillType skill)
    {
        if (TableDataManager.Instance.TryGetSkillData((int)skill, out var row))
        {
            Draw(TableDataManager.Instance.GetSkillName(row.Id), row.Icon);
        }
    }

    public void Show()
    {
        Owner.Active = true;
        // Drops a sinking that is still under way, whose completion would otherwise switch the
        // card off after it has been shown again.
        slotRect.KillTweens();
        slotRect.At = Sunk;
        slotRect.TweenAnchoredMove(Vector2.Zero, MoveSeconds).Eased(Ease.OutBack);
    }

    public void Hide()
    {
        slotRect.KillTweens();
        slotRect.TweenAnchoredMove(Sunk, MoveSeconds).Eased(Ease.InBack).OnComplete(() => Owner.Active = false);
    }

    private void Draw(string name, string iconName)
    {
        nameText.Text = name;
        icon.sprite = Util.GetSprite(SpriteAtlasType.Icon, iconName);
        Show();
    }
}
