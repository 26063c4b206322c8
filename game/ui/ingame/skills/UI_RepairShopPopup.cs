/*
 * Stops the clock, fades the screen over and deals up to three skill cards, of which the rider
 * takes one. Show stores the rider first, since the fuel share and the draw read it, and opens the
 * panel when the fade is at its densest; DealCards then fills it from GetSkillList. A click on a
 * card arrives in SelectSkill, which fades again, restarts the clock, refuels the rider, adds the
 * skill and closes. The fades and the dealing run on real time, because the clock's scale is 0
 * meanwhile.
 */
namespace Rimfall.UI.InGame;

/// <summary>Stops the run and offers the rider a choice of skills.</summary>
public sealed class UI_RepairShopPopup : UI_BasePopup
{
    private const int OfferCount = 3;
    private const float FadeSeconds = 0.75f;
    private const float CardInterval = 0.2f;
    private const float LowFuelShare = 0.3f;
    private const float RefuelShare = 0.05f;

    [Authored] private UI_RepairShopSkillSlot repaitShopSkillSlotTemplate = null!;
    [Authored] private UI_SkillSlot currentSkillSlotTemplate = null!;
    [Authored] private UiGroup fadeImage = null!;
    [Authored] private SceneObject shopPanel = null!;
    [Authored] private Slider fuelSlider = null!;
    [Authored] private Label fuelAmountText = null!;

    private readonly List<UI_RepairShopSkillSlot> repaitShopSkillSlots = [];
    private readonly List<UI_SkillSlot> currentSkillSlots = [];
    private PlayerController player = null!;
    private RepairShop? repairShop;
    private bool isSelected;

    public override bool IsDontCloseBackButton => true;

    public override bool IsDontTouchField => true;

    private float FuelShare => player.CurrentHealth / player.MaxHealth;

    public void Show(PlayerController rider, RepairShop? station)
    {
        Clock.Scale = 0;
        isSelected = false;
        player = rider;
        repairShop = station;
        repaitShopSkillSlots.HideSlots(repaitShopSkillSlotTemplate);
        shopPanel.Active = false;
        fuelSlider.Value = FuelShare;
        fuelAmountText.Text = string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(player.CurrentHealth, 1)} / {player.MaxHealth}");

        // Holds back clicks until DealCards has shown its last card, so that no card is picked
        // while others are still coming.
        fadeImage.BlocksInput = true;
        FadeThrough(() =>
        {
            shopPanel.Active = true;
            StartRoutine(DealCards());
        });

        currentSkillSlots.HideSlots(currentSkillSlotTemplate);
        foreach (var skill in player.Skills.GetBaseSkills())
        {
            // The level counts the base skill itself: two enhancements show as level 3.
            currentSkillSlots.TakeSlot(currentSkillSlotTemplate).Set(skill.skillType, skill.Enhancements.Count + 1);
        }
    }

    /// <summary>Draws three of the skills that the rider may be offered, or as many as there are.</summary>
    public List<SkillType> GetSkillList()
    {
        if (!TableDataManager.Instance.TryGetSkillAppearedConditions(out var rows))
        {
            return [];
        }

        // Below 30 percent of the tank, at 29 of 100 for example, MaxHpUp joins the draw without
        // having to pass MayAppear; at exactly 30 it does not.
        List<SkillType> candidates = FuelShare < LowFuelShare ? [SkillType.MaxHpUp] : [];
        candidates.AddRange(rows.Where(MayAppear).Select(static row => (SkillType)row.SkillId));
        return [.. Util.ShuffleList(candidates).Take(OfferCount)];
    }

    public void SelectSkill(int skillId)
    {
        // The cards can still be clicked while the fade runs, so later picks are dropped until the
        // next Show clears the flag.
        if (isSelected)
        {
            return;
        }

        isSelected = true;
        fadeImage.BlocksInput = false;
        // The panel goes at full cover, but the clock restarts and the skill is added only when
        // the picture is clear again.
        FadeThrough(() => shopPanel.Active = false).OnComplete(() =>
        {
            ResumeRun();
            player.Refuel(player.MaxHealth * RefuelShare, healText: true);
            player.Skills.AddSkill(skillId);
            Close();
        });
    }

    public override void Close()
    {
        fadeImage.KillTweens();
        fadeImage.Alpha = 0;
        base.Close();
    }

    private bool MayAppear(Data.SkillAppearedCondition row)
    {
        var held = player.Skills;
        // A skill already held needs IsDuplication to come up again. An empty SkillPool sets no
        // limit; otherwise a match between the pool and the held skills rules the row out.
        return (row.IsDuplication || !held.ContainsSkill((SkillType)row.SkillId))
            && held.ContainsSkill(row.ConditionSkills)
            && (row.SkillPool.Length == 0 || !held.ContainsSkill(row.SkillPool));
    }

    /// <summary>
    /// Fades to opaque, runs the action, and fades back: 0.75 seconds each way, 1.5 in all.
    /// Unscaled, or it would stand still at a time scale of 0. The returned sequence lets the
    /// caller add what follows the second fade.
    /// </summary>
    private Tween FadeThrough(Action whileCovered)
    {
        fadeImage.KillTweens();
        return Tween.Sequence(fadeImage)
            .Append(fadeImage.TweenFade(1, FadeSeconds))
            .AppendCall(whileCovered)
            .Append(fadeImage.TweenFade(0, FadeSeconds))
            .Unscaled();
    }

    private IEnumerator<Wait> DealCards()
    {
        var cards = GetSkillList().ConvertAll(skill =>
        {
            var card = repaitShopSkillSlots.TakeSlot(repaitShopSkillSlotTemplate);
            card.Set((int)skill, 1);
            card.OnClickEvent = SelectSkill;
            return card;
        });
        // Without a card there is no click to reach SelectSkill, so the run has to be resumed from
        // here.
        if (cards.Count == 0)
        {
            ResumeRun();
            Close();
            yield break;
        }

        foreach (var card in cards)
        {
            card.Show();
            yield return Wait.RealSeconds(CardInterval);
        }

        fadeImage.BlocksInput = false;
    }

    private void ResumeRun()
    {
        Clock.Scale = 1;
        player.ExitRepairShop(repairShop);
    }
}
