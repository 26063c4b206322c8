namespace Tarvex.Table.Data;

/// <summary>
/// This text column names packaged content in <see cref="Folder"/>, a picture or a template, by its name without extension; with
/// <see cref="Optional"/> an empty cell names none. Only the table checks read it.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class AssetAttribute(string folder) : Attribute
{
    public string Folder { get; } = folder;

    public bool Optional { get; set; }
}
