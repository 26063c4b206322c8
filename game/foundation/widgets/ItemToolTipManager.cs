namespace Rimfall.Foundation;

/// <summary>
/// Shows the one item tooltip beside a clicked element, above it where there is room and else below, with its pointer
/// on the element. It stays until the next key or button goes down.
/// </summary>
public sealed class ItemToolTipManager : Singleton<ItemToolTipManager>
{
    /// <summary>Room between the element and the tooltip, which the pointer spans.</summary>
    private const float Gap = 30;

    /// <summary>How far the pointer stays from the tooltip's corners.</summary>
    private const float PointerInset = 48;

    /// <summary>How far the pointer's base reaches into the tooltip's rim, so that the two read as one shape.</summary>
    private const float PointerOverlap = 16;

    /// <summary>Room kept between the tooltip and the screen's sides.</summary>
    private const float ScreenMargin = 16;

    private static readonly Color BelowColour = Color.Parse("#d9bfa0");
    private static readonly Color AboveColour = Color.Parse("#fff6e5");

    [Authored] private UI_ToolTip toolTip = null!;
    [Authored] private Image pointer = null!;

    protected override bool DontDestroyOnload => true;

    public void ShowToolTip(int id, UiRect element)
    {
        toolTip.Owner.Active = true;
        toolTip.Show(id);
        var rect = toolTip.Rect();
        rect.RebuildLayout();
        var target = element.WorldBounds;
        var size = rect.WorldBounds.Size;
        var above = target.Max.Y + Gap + size.Y <= Canvas.ScreenSize.Y;
        var bottom = above ? target.Max.Y + Gap : target.Min.Y - Gap - size.Y;
        var left = Scalar.Clamp(target.Center.X - (size.X / 2), ScreenMargin, Math.Max(ScreenMargin, Canvas.ScreenSize.X - size.X - ScreenMargin));
        toolTip.Owner.Position = new Vector3(left + (size.X / 2), Math.Max(0, bottom), toolTip.Owner.Position.Z);
        PointAt(target.Center.X - (left + (size.X / 2)), above);
    }

    protected override void OnAwake() => toolTip.Hide();

    protected override void OnFrame()
    {
        if (InputFeed.AnyWentDown && toolTip.IsShow)
        {
            toolTip.Hide();
        }
    }

    /// <summary>Puts the pointer on the tooltip's edge that faces the element, under the element's middle.</summary>
    private void PointAt(float offsetX, bool above)
    {
        var rect = pointer.Rect();
        var reach = Math.Max(0, (toolTip.Rect().Width / 2) - PointerInset);
        rect.Anchor = above ? Anchor.Bottom : Anchor.Top;
        rect.Pivot = above ? Anchor.Top.Point : Anchor.Bottom.Point;
        rect.At = new Vector2(Scalar.Clamp(offsetX, -reach, reach), above ? PointerOverlap : -PointerOverlap);
        pointer.FlipY = !above;
        pointer.Color = above ? BelowColour : AboveColour;
    }
}
