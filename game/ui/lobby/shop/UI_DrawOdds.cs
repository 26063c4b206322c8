namespace Rimfall.UI.Lobby;

/// <summary>The parts draw's chance of one grade, worked out from the box so that it cannot go stale.</summary>
public sealed class UI_DrawOdds : Component
{
    [Authored] private ItemGrade grade;
    [Authored] private Image gradeBox = null!;
    [Authored] private Label chanceText = null!;

    protected override void OnEnabled()
    {
        var prizes = TableDataManager.Instance.GetLootBoxes(UI_PartsGachaPopup.BoxId);
        var weight = prizes.Where(prize => prize.ItemGrade == grade).Sum(prize => prize.Weight);
        var chance = (double)weight / Math.Max(1, prizes.Sum(prize => prize.Weight));
        gradeBox.Color = Util.GetPartsGradeColor(grade);
        chanceText.Text = chance.ToString("0.##%", Util.CultureInfo);
    }
}
