namespace Rimfall.Foundation;

/// <summary>Puts the main camera at its starting place and sizes it to show the same width at any aspect.</summary>
public sealed class CameraResolution : Component
{
    private const float ReferenceAspect = 16f / 9;
    private const float ReferenceSize = 8.5f;

    private static readonly Vector3 Start = new(0, 0, -10);

    protected override void OnFirstFrame()
    {
        var camera = CameraRoot.Instance.MainCamera;
        camera.Owner.Position = Start;
        camera.Size = ReferenceAspect / (Viewport.CanvasSize.X / Viewport.CanvasSize.Y) * ReferenceSize;
    }
}
