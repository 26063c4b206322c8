namespace Engine.Animation;

/// <summary>Keyed properties of objects, named by their paths below an <see cref="Animator"/>.</summary>
public sealed class AnimationClip : Asset
{
    [Authored] private Ease? ease;
    [Authored] private Dictionary<string, YamlValue> keys = [];
    [Authored] private Dictionary<float, YamlValue> events = [];

    /// <summary>In seconds; 0 for a clip that only sets values.</summary>
    [Authored] public float Length { get; private set; }

    [Authored] public bool Loop { get; private set; }

    /// <summary>The state that plays when this one has ended.</summary>
    [Authored] public string? Next { get; private set; }

    internal ClipTrack[] Tracks { get; private set; } = [];

    /// <summary>The calls it makes, in order of time.</summary>
    internal (Cue Cue, YamlValue Call)[] Events { get; private set; } = [];

    protected internal override void OnLoaded()
    {
        Tracks = [.. keys.Select(entry => new ClipTrack(entry.Key, entry.Value, KeyReader.Read(entry.Value, Length, Loop, ease)))];
        Events = [.. events.OrderBy(entry => entry.Key)
            .Select(entry => (new Cue(Math.Min(entry.Key, Length), entry.Value.Text), entry.Value))];
    }
}
