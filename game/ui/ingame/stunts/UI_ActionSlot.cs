namespace Rimfall.UI.InGame;

/// <summary>A stunt's name with how often it was done, and a fill towards the next time.</summary>
public sealed class UI_ActionSlot : Component
{
    [Authored] private Label[] actionText = [];
    [Authored] private Label countText = null!;
    [Authored] private Image fill = null!;

    private int count;

    public StuntType ActionType { get; set; }

    public void Set(StuntType stunt)
    {
        Array.ForEach(actionText, label => label.Text = stunt.ToString());
        fill.FillAmount = 0;
        SetCount(1);
        ActionType = stunt;
    }

    public void SetCount(int times)
    {
        count = times;
        countText.Text = times.ToString(CultureInfo.InvariantCulture);
    }

    public void AddCount() => SetCount(count + 1);

    public void SetValue(float current, float max) => fill.FillAmount = current / max;
}
