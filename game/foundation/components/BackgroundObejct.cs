namespace Rimfall.Foundation;

/// <summary>One parallax layer: its object, how fast it drifts back at full rate, and how far it has drifted.</summary>
public sealed class BackgroundObejct
{
    public SceneObject background = null!;
    public float speed;
    public float xOffset;
}
