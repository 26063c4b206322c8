namespace Tarvex.Scripting.Json.Converters;

/// <summary>A <see cref="Color"/> as a JSON object with the keys r, g, b, a.</summary>
public sealed class ColorConverter() : ComponentConverter<Color, float>("rgba")
{
    protected override float[] Split(Color value) => [value.R, value.G, value.B, value.A];

    protected override Color Join(float[] parts) => new(parts[0], parts[1], parts[2], parts[3]);
}
