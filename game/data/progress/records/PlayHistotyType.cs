namespace Rimfall.Progress;

/// <summary>What a play-history counter counts. The target is the video, dialogue or tutorial.</summary>
public enum PlayHistotyType
{
    IntroVideo = 1,
    Story = 11,
    Tutorial = 12,
    FirstMapClick = 21,
}
