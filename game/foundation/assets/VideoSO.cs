namespace Rimfall.Foundation;

/// <summary>The clip of each intro video.</summary>
public sealed class VideoSO : BaseSO
{
    public List<VideoData> videoDatas = [];

    /// <summary>An intro video and its clip.</summary>
    public sealed class VideoData
    {
        public VideoType videoType;
        public VideoClip videoClip = null!;
    }
}
