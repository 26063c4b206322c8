namespace Engine.Objects;

/// <summary>The names of the 32 layers.</summary>
public sealed class Layers : Asset
{
    private const string AssetPath = "Settings/Layers";

    public Dictionary<string, int> Names { get; set; } = [];

    /// <summary>The layer's number, or -1 for an unknown name.</summary>
    public static int IndexOf(string name) =>
        name == "Default" ? 0 : Resources.Load<Layers>(AssetPath)?.Names.GetValueOrDefault(name, -1) ?? -1;

    /// <summary>Reads a layer's name or number from content.</summary>
    public static int Read(YamlValue value) =>
        (int.TryParse(value.Text, out var number) ? number : IndexOf(value.Text)) is >= 0 and < 32 and var layer
            ? layer
            : throw value.Error($"'{value.Text}' is not a layer of {AssetPath}");
}
