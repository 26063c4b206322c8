namespace Rimfall.Foundation;

/// <summary>The intro videos. The value is what the play history stores.</summary>
public enum VideoType
{
    A = 1,
    B = 2,
    C = 3,
}
