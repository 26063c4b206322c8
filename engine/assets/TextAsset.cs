/*
 * Keeps a file's bytes as read, and decodes them as UTF-8, without leading byte order marks, when
 * text is first asked for.
 */
using System.Text;

namespace Engine.Assets;

/// <summary>A content file as it stands.</summary>
[AssetFormat(".csv", ".txt", ".json", ".html", ".bytes")]
public sealed class TextAsset : Asset
{
    public byte[] Bytes { get; private set; } = [];

    public string Text => field ??= Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    protected internal override void Read(string file) => Bytes = File.ReadAllBytes(file);
}
