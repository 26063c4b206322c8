namespace Engine.Rendering;

/// <summary>
/// Rasterises large sprites with the first picture that its object is in, which a loading screen usually covers,
/// so that showing them later stalls no frame. It draws nothing.
/// </summary>
public sealed class SpritePreloader : Renderer
{
    [Authored] private List<Sprite> sprites = [];

    private bool isDone;

    public override Rect LocalBounds => new(0, 0, 1, 1);

    public override void Draw(DrawList list)
    {
        if (!isDone)
        {
            isDone = true;
            sprites.ForEach(static sprite => sprite.RegionAt(Atlas.Current.Scale));
        }
    }
}
