/*
 * Lists the cost of level 1 each time the target is enabled, reusing the cost slots: one for each
 * material, then one for the scroll.
 */
namespace Rimfall.UI.Lobby;

/// <summary>A level-up button that shows what a part's first level costs.</summary>
public sealed class TutorialObject_PartsLevelUp : TutorialObject
{
    private readonly List<UI_CostGroup> levelUpCosts = [];

    [Authored] private UI_CostGroup costGroupTemplate = null!;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        DrawCosts(level: 1);
    }

    private void DrawCosts(int level)
    {
        var tables = TableDataManager.Instance;
        // Comes before the lookup, so a missing level leaves no old costs on show.
        levelUpCosts.HideSlots(costGroupTemplate);
        if (!tables.TryGetPartsLevelData(level, out var row))
        {
            return;
        }

        // Zip stops at the shorter of the two lists.
        foreach (var (material, amount) in row.MaterialId.Zip(row.MaterialValue))
        {
            levelUpCosts.TakeSlot(costGroupTemplate).Set(material, amount, false);
        }

        levelUpCosts.TakeSlot(costGroupTemplate).Set(tables.GetPartsScroll(PartsType.Frame), row.ScrollValue, false);
    }
}
