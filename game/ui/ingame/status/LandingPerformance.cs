namespace Rimfall.UI.InGame;

/// <summary>The badge of one landing grade.</summary>
public sealed class LandingPerformance
{
    public StuntType landingType;
    public SceneObject gameObject = null!;
    public Animator? anim;
}
