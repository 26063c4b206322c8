namespace Rimfall.Foundation;

/// <summary>Shows the one item tooltip over a clicked element, until the next key or button goes down.</summary>
public sealed class ItemToolTipManager : Singleton<ItemToolTipManager>
{
    private const float Overlap = 20;

    [Authored] private UI_ToolTip toolTip = null!;

    protected override bool DontDestroyOnload => true;

    public void ShowToolTip(int id, UiRect element)
    {
        toolTip.Owner.Active = true;
        toolTip.Owner.Position = element.Owner.Position + new Vector3(0, element.Height - Overlap, 0);
        toolTip.Show(id);
        KeepOnScreen(toolTip.Rect());
    }

    protected override void OnAwake() => toolTip.Hide();

    protected override void OnFrame()
    {
        if (InputFeed.AnyWentDown && toolTip.IsShow)
        {
            toolTip.Hide();
        }
    }

    private static void KeepOnScreen(UiRect rect)
    {
        rect.RebuildLayout();
        var bounds = rect.WorldBounds;
        rect.At += Vector2.Max(Vector2.Zero, -bounds.Min) + Vector2.Min(Vector2.Zero, Canvas.ScreenSize - bounds.Max);
    }
}
