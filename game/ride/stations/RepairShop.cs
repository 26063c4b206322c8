/*
 * Filters the skill table down to what the rider may be offered, draws one row by weight, adds the
 * skill and shows its card. GetSkill filters with IsEligible, which checks duplicates, required
 * skills and the row's SkillPool, and SelectSkill makes the draw. With no table or no row left,
 * the visit grants nothing.
 */
using Rimfall.Data;

namespace Rimfall.Ride;

/// <summary>Grants one random skill that suits what the rider already has.</summary>
public sealed class RepairShop : Component, IInteractable
{
    private const float StuntSkillsOnlyUntil = 100;
    private const int RefuelSkillId = 20101;
    private const float RefuelSkillFuelShare = 0.4f;

    private static readonly StuntType[] TriggerStunts =
        [StuntType.BackSpin, StuntType.FrontSpin, StuntType.HighJump, StuntType.Wheelie, StuntType.PowerLanding];

    public void Interact(PlayerController player)
    {
        if (GetSkill(player, stuntOnly: player.CurrentDistance < StuntSkillsOnlyUntil) is not { } row)
        {
            return;
        }

        // Drawn for stunt and other skills alike, since AddSkill takes it either way; only a stunt
        // skill's card shows it.
        var stunt = GetStunt();
        player.Skills.AddSkill(row.SkillId, stunt);
        var screen = InGameManager.Instance?.UI_InGameScene;
        if (row.IsStunt)
        {
            screen?.AddSkillCard((SkillType)row.SkillId, stunt);
        }
        else
        {
            screen?.AddSkillCard((SkillType)row.SkillId);
        }
    }

    /// <summary>Whether the row may be offered to a rider who holds these skills.</summary>
    public static bool IsEligible(SkillAppearedCondition row, SkillManager skills) =>
        (row.IsDuplication || !skills.ContainsSkill((SkillType)row.SkillId))
        && skills.ContainsSkill(row.ConditionSkills)
        && (row.SkillPool.Length == 0 || !skills.ContainsSkill(row.SkillPool));

    /// <summary>Draws a row by weight; null when there is none to draw.</summary>
    public static SkillAppearedCondition? SelectSkill(IReadOnlyList<SkillAppearedCondition> rows)
    {
        var draw = Dice.Range(0f, rows.Sum(row => row.Weight));
        var runningSum = 0;
        // The lambda adds to runningSum as it goes, so rows must be tested in order and once each.
        // With weights 1 and 3, a draw of 0.5 takes the first row and 2.5 the second.
        return rows.FirstOrDefault(row => draw < (runningSum += row.Weight));
    }

    private static SkillAppearedCondition? GetSkill(PlayerController player, bool stuntOnly)
    {
        if (!TableDataManager.Instance.TryGetSkillAppearedConditions(out var rows))
        {
            return null;
        }

        // Health doubles as the fuel level. The bound is inclusive, so a tank at exactly the share
        // already brings the refuel skill into the draw.
        var needsFuel = player.CurrentHealth / player.MaxHealth <= RefuelSkillFuelShare;
        var offered = rows
            .Where(row => (row.IsStunt || !stuntOnly) && IsEligible(row, player.Skills))
            .Where(row => needsFuel || row.SkillId != RefuelSkillId);
        return SelectSkill([.. offered]);
    }

    private static StuntType GetStunt() => TriggerStunts[Dice.Range(0, TriggerStunts.Length)];
}
