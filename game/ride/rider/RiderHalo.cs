namespace Rimfall.Ride;

/// <summary>A light behind the rider that comes up as the view widens, so that a small rider stands out from the scenery.</summary>
public sealed class RiderHalo : Component
{
    [Authored] private SpriteRenderer light = null!;
    [Authored] private float fromViewSize = 9;
    [Authored] private float fullAtViewSize = 18;
    [Authored] private float opacity = 0.75f;

    protected override void OnFrame()
    {
        var strength = Scalar.InverseLerp(fromViewSize, fullAtViewSize, Camera.Main?.Size ?? 0);
        light.Enabled = strength > 0;
        light.Color = light.Color with { A = strength * opacity };
    }
}
