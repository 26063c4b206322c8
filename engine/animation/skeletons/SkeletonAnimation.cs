namespace Engine.Animation;

/// <summary>One animation of one skeleton, its keys tied to that skeleton's bones.</summary>
public sealed class SkeletonAnimation
{
    internal SkeletonAnimation(string name, float duration, (int Slot, Curve Curve)[] channels, Cue[] cues)
    {
        Name = name;
        Duration = duration;
        Channels = channels;
        Cues = cues;
    }

    public string Name { get; }

    public float Duration { get; }

    /// <summary>The curves, each with the index of the pose value it drives.</summary>
    internal (int Slot, Curve Curve)[] Channels { get; }

    internal Cue[] Cues { get; }

    /// <summary>How often one play raises the event.</summary>
    public int CountOf(string eventName) => Cues.Count(cue => cue.Name == eventName);
}
