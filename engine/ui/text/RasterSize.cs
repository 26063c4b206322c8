namespace Engine.UI;

/// <summary>
/// Chooses the size at which a label's glyphs are rasterised: the true one at rest, and one of a few while the label or the camera
/// zooms, so that an animation does not fill the atlas.
/// </summary>
internal struct RasterSize
{
    private const int FramesUntilAtRest = 8;
    private const float Steady = 0.01f;
    private const float MostEnlarged = 1.3f;
    private const float MostReduced = 0.5f;
    private const float StepsPerDoubling = 2;

    private float lastPixels;
    private float chosen;
    private int steadyFrames;
    private long lastFrame;

    public float For(float emPixels)
    {
        // A label that was not drawn just now (a screenshot, a reopened screen) is not known to be moving.
        var wasWatched = chosen > 0 && Clock.Frame - lastFrame == 1;
        steadyFrames = MathF.Abs(emPixels - lastPixels) < Steady ? steadyFrames + 1 : 0;
        (lastPixels, lastFrame) = (emPixels, Clock.Frame);
        if (!wasWatched || steadyFrames >= FramesUntilAtRest)
        {
            chosen = MathF.Round(emPixels);
        }
        else if (emPixels / chosen is > MostEnlarged or < MostReduced)
        {
            chosen = MathF.Round(MathF.Pow(2, MathF.Ceiling(MathF.Log2(emPixels) * StepsPerDoubling) / StepsPerDoubling));
        }

        return chosen;
    }
}
