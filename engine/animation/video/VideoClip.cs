namespace Engine.Animation;

/// <summary>A film drawn live: an interface template whose animators and skeletons act it out, and a sound track.</summary>
public sealed class VideoClip : Asset
{
    [Authored] public Template Stage { get; private set; } = null!;

    /// <summary>In seconds.</summary>
    [Authored] public float Length { get; private set; }

    [Authored] public SoundClip? Sound { get; private set; }
}
