namespace Engine.Audio;

/// <summary>Named groups of sources, each with its level exposed as a parameter in decibels.</summary>
public sealed class Mixer : Asset
{
    public const float Silence = -80f;

    private readonly Dictionary<string, float> decibels = [];

    /// <summary>The name of each group's parameter, by group.</summary>
    public Dictionary<string, string> Groups { get; set; } = [];

    /// <summary>False for a parameter that no group exposes.</summary>
    public bool SetParameter(string name, float value)
    {
        decibels[name] = value;
        return Groups.ContainsValue(name);
    }

    public float GetParameter(string name) => decibels.GetValueOrDefault(name);

    internal float GainOf(string group)
    {
        var level = Groups.TryGetValue(group, out var parameter) ? GetParameter(parameter) : 0f;
        return level <= Silence ? 0f : MathF.Pow(10f, level / 20f);
    }
}
