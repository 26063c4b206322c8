/*
 * Unrolls a banner with a skill's icon and description, keeps it up through a beat of slow motion,
 * and rolls it back to zero width. Show fills the banner and starts Announce, which runs the
 * tweens and calls Close itself once the beat is over. A skill without a table row announces
 * nothing.
 */
namespace Rimfall.UI.InGame;

/// <summary>Announces a gained skill on a banner that unrolls.</summary>
public sealed class UI_GetSkillPanel : Component
{
    private const float UnrollSeconds = 0.3f;
    private const float RollUpSeconds = 0.5f;
    private const float EaseSeconds = 0.75f;
    private const float HoldSeconds = 0.5f;

    [Authored] private Label skillDesc = null!;
    [Authored] private UIImage icon = null!;
    [Authored] private Vector2 originRect = new(1100, 140);

    private UiRect PanelRect => this.Rect();

    private Vector2 RolledUp => originRect with { X = 0 };

    public void Show(SkillType skill)
    {
        if (TableDataManager.Instance.TryGetSkillData((int)skill, out var row))
        {
            icon.sprite = Util.GetSprite(SpriteAtlasType.Icon, row.Icon);
            skillDesc.Text = TableDataManager.Instance.GetSkillDesc(row.Id);
            StartRoutine(Announce());
        }
    }

    public void Close()
    {
        PanelRect.KillTweens();
        PanelRect.TweenSize(RolledUp, RollUpSeconds).Eased(Ease.OutBack);
    }

    protected override void OnCreated() => PanelRect.Size = RolledUp;

    private IEnumerator<Wait> Announce()
    {
        PanelRect.KillTweens();
        PanelRect.Size = RolledUp;
        // Unscaled, because the beat started on the next line lowers Clock.Scale while the banner
        // is still opening, which would stretch the 0.3 seconds.
        PanelRect.TweenSize(originRect, UnrollSeconds).Eased(Ease.InBack).Unscaled();
        yield return Wait.For(TimeScaleEasing.SlowBeat(EaseSeconds, static () => Wait.RealSeconds(HoldSeconds)));
        Close();
    }
}
