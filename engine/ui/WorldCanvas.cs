namespace Engine.UI;

/// <summary>The root of widgets that are drawn among the sprites of the world. They take no input.</summary>
public sealed class WorldCanvas : Renderer
{
    // Text may spill out of its rectangle, and children lie anywhere near it.
    private const float Overhang = 600;

    public override Rect LocalBounds
    {
        get
        {
            var bounds = this.Rect().Bounds;
            return Rect.FromSize(bounds.Min - new Vector2(Overhang), bounds.Size + new Vector2(2 * Overhang));
        }
    }

    public override void Draw(DrawList list) => WidgetPainter.Draw(list, Owner, Color);
}
