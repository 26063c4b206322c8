namespace Engine.Audio;

/// <summary>A sound file. It is opened only when its length is first asked for.</summary>
[AssetFormat(".ogg")]
public sealed class SoundClip : Asset
{
    private float? length;

    public string File { get; private set; } = "";

    /// <summary>In seconds.</summary>
    public float Length => length ??= Measure();

    protected internal override void Read(string file) => File = file;

    private float Measure()
    {
        try
        {
            using var stream = System.IO.File.OpenRead(File);
            return (float)OggLength.Seconds(stream);
        }
        catch (Exception error) when (error is FormatException or IOException)
        {
            throw new ContentException($"{File}: not a playable sound: {error.Message}", error);
        }
    }
}
