namespace Engine.Animation;

/// <summary>A skeleton animation as content gives it: by bone names, for any figure that has such bones.</summary>
internal sealed class WrittenAnimation
{
    /// <summary>May be left out when adding to a shared animation of the same name.</summary>
    public float? Length { get; set; }

    public Dictionary<string, YamlValue> Keys { get; set; } = [];

    public Dictionary<float, string> Events { get; set; } = [];

    /// <summary>The pose values that a key such as "head.turn" drives; none when the figure lacks the bone.</summary>
    public static int[] SlotsOf(string key, YamlValue where, Figure figure)
    {
        var dot = key.LastIndexOf('.');
        var name = key[(dot + 1)..];
        BoneChannel[] channels = name == "scale" ? [BoneChannel.ScaleX, BoneChannel.ScaleY]
            : Enum.TryParse<BoneChannel>(name, ignoreCase: true, out var channel) && channel is >= 0 and < BoneChannel.Count ? [channel]
            : throw where.Error($"'{key}' must end in x, y, turn, scale, scaleX, scaleY or alpha");
        var bone = figure.IndexOf(key[..Math.Max(dot, 0)]);
        return bone < 0 ? [] : [.. channels.Select(each => bone * (int)BoneChannel.Count + (int)each)];
    }

    /// <summary>Ties the versions of one animation to a figure, later ones overriding earlier ones.</summary>
    public static SkeletonAnimation Bind(string name, IEnumerable<WrittenAnimation> versions, Figure figure)
    {
        var length = versions.LastOrDefault(version => version.Length > 0)?.Length
            ?? throw new FormatException($"the animation '{name}' needs a length");
        var curves = new Dictionary<int, Curve>();
        foreach (var (key, value) in versions.SelectMany(version => version.Keys))
        {
            var curve = KeyReader.Read(value, length, loop: true, ease: null)[0];
            Array.ForEach(SlotsOf(key, value, figure), slot => curves[slot] = curve);
        }

        var events = versions.LastOrDefault(version => version.Events.Count > 0)?.Events ?? [];
        var cues = events.OrderBy(cue => cue.Key).Select(cue => new Cue(Math.Min(cue.Key, length), cue.Value));
        return new SkeletonAnimation(name, length, [.. curves.Select(pair => (pair.Key, pair.Value))], [.. cues]);
    }
}
