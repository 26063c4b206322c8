namespace Tarvex.Scripting.Json.Converters;

/// <summary>A <see cref="Color32"/> as a JSON object with the keys r, g, b, a.</summary>
public sealed class Color32Converter() : ComponentConverter<Color32, int>("rgba")
{
    protected override int[] Split(Color32 value) => [value.R, value.G, value.B, value.A];

    protected override Color32 Join(int[] parts) => new((byte)parts[0], (byte)parts[1], (byte)parts[2], (byte)parts[3]);
}
