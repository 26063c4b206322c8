namespace Engine.Assets;

/// <summary>A piece of content that is loaded once and shared.</summary>
public abstract class Asset
{
    /// <summary>What it was loaded by, as "Sprites/Cast/Rider#arm"; empty for an asset written inline or made in code.</summary>
    public string Path { get; internal set; } = "";

    /// <summary>The last piece of the path: the part after "#", or else the file's name without its extension.</summary>
    public string Name => Path[(Path.LastIndexOfAny(['/', '#']) + 1)..];

    /// <summary>The part of the path after "#", if any.</summary>
    public string? Fragment => Path.Contains('#') ? Name : null;

    public override string ToString() => Path;

    /// <summary>Fills the asset from its file; by default, its members from YAML.</summary>
    protected internal virtual void Read(string file) => YamlValue.Load(file).ReadInto(this);

    /// <summary>Runs once the asset is filled.</summary>
    protected internal virtual void OnLoaded() { }
}
