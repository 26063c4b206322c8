namespace Engine.UI;

/// <summary>
/// Shows its object's renderer, such as a particle emitter, in the canvas instead of the world. Its units are the
/// canvas's.
/// </summary>
public sealed class RendererView : Widget
{
    protected override void OnCreated()
    {
        base.OnCreated();
        Require<Renderer>().IsInCanvas = true;
    }

    protected override void Draw(DrawList list, Color tint)
    {
        if (Get<Renderer>() is { Enabled: true } renderer)
        {
            var own = renderer.Color;
            renderer.Color = own * tint;
            renderer.Draw(list);
            renderer.Color = own;
        }
    }
}
