using System.Diagnostics.CodeAnalysis;

namespace Rimfall.UI.Lobby;

/// <summary>What a part's levels give and cost, and the buying of them.</summary>
public static class PartsLevelUp
{
    private const string UpgradeState = "Parts_upgrade";
    private const float PunchSize = 0.15f;
    private const float PunchSeconds = 0.2f;

    public static bool TryGetGradeStat(PartsData part, [NotNullWhen(true)] out Data.PartsGradeStat? gradeStat) =>
        TableDataManager.Instance.TryGetPartsGradeStatData(part.partsType, part.grade, out gradeStat);

    /// <summary>The value of the row's last stat, which is the one the screens show.</summary>
    public static float StatAt(Data.PartsGradeStat gradeStat, int level)
    {
        var value = gradeStat.StatValue.LastOrDefault();
        for (var reached = 1; reached < level; reached++)
        {
            value += gradeStat.LevelUpStatValue.LastOrDefault();
        }

        return value;
    }

    /// <summary>The price of leaving a level, materials first. Null when the table has none.</summary>
    public static List<ResourceData>? PriceOf(PartsType type, int level)
    {
        if (!TableDataManager.Instance.TryGetPartsLevelData(level, out var row))
        {
            return null;
        }

        List<ResourceData> price = [.. Util.GetRequireItems(row.MaterialId, row.MaterialValue)];
        if (row.ScrollValue > 0)
        {
            price.Add(new ResourceData { itemId = TableDataManager.Instance.GetPartsScroll(type), itemValue = row.ScrollValue });
        }

        return price;
    }

    /// <summary>Whether the next level can be bought now. Null when the tables do not cover the part.</summary>
    public static bool? IsAffordable(PartsData? part) =>
        part is not null && PriceOf(part.partsType, part.level) is { } price && TryGetGradeStat(part, out var gradeStat)
            ? part.level < gradeStat.MaxLevel && UserDataManager.UsableResources(price)
            : null;

    /// <summary>Whether an equipped part can be levelled up. The search ends at a part that the tables do not cover.</summary>
    public static bool IsAnyEquippedAffordable() =>
        UserDataManager.GetEquippedParts().Select(IsAffordable).TakeWhile(affordable => affordable.HasValue).Contains(true);

    /// <summary>Buys one level, or tells the player that it cannot be paid.</summary>
    public static bool RaiseOnce(PartsData part, int maxLevel)
    {
        if (!RaiseTowards(part, Math.Min(part.level + 1, maxLevel)))
        {
            return false;
        }

        SoundManager.Instance.PlayEffect("sfx_outgame_parts_levelup");
        return true;
    }

    /// <summary>Buys as many levels up to the target as can be paid, in one payment. False when that is none.</summary>
    public static bool RaiseTowards(PartsData part, int targetLevel)
    {
        var level = part.level;
        List<ResourceData> total = [];
        while (level < targetLevel && PriceOf(part.partsType, level) is { } price)
        {
            var next = Sum(total.Concat(price));
            if (!UserDataManager.UsableResources(next))
            {
                if (level == part.level)
                {
                    ToastMassage.OpenLocalized(GarageText.NotEnoughKey);
                }

                break;
            }

            total = next;
            level++;
        }

        if (level == part.level || !UserDataManager.Commit(() => UserDataManager.UseResources(total) && Raise(part, level)))
        {
            return false;
        }

        EventLogManager.SendEventLog_IngamePlay(part.id, level);
        return true;
    }

    private static bool Raise(PartsData part, int level)
    {
        part.level = level;
        UserDataManager.SavePartsData();
        return true;
    }

    /// <summary>Flashes a part's slot and punches what has changed.</summary>
    public static void Celebrate(Animator? slotAnimator, params ReadOnlySpan<Component> changed)
    {
        foreach (var widget in changed)
        {
            widget.Owner.KillTweens(complete: true);
            widget.Owner.TweenPunchScale(new Vector3(PunchSize, PunchSize, 0), PunchSeconds).Eased(Ease.InBack);
        }

        slotAnimator?.CrossFade(UpgradeState, 0);
    }

    private static List<ResourceData> Sum(IEnumerable<ResourceData> costs) =>
    [
        .. costs.GroupBy(cost => cost.itemId)
            .Select(same => new ResourceData { itemId = same.Key, itemValue = same.Sum(cost => cost.itemValue) }),
    ];
}
