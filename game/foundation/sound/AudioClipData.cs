namespace Rimfall.Foundation;

/// <summary>A sound effect and the id that callers play it by.</summary>
public sealed class AudioClipData
{
    public string id = "";
    public SoundClip clip = null!;
}
