namespace Rimfall.Foundation;

/// <summary>Holds the two cameras that every scene shares.</summary>
public sealed class CameraRoot : Singleton<CameraRoot>
{
    [Authored] public Camera UICamera { get; private set; } = null!;

    [Authored] public Camera MainCamera { get; private set; } = null!;

    protected override bool DontDestroyOnload => true;
}
