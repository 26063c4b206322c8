namespace Tarvex.Scripting.Json.Converters;

/// <summary>A <see cref="RectInt"/> as a JSON object with the keys x, y, w, h.</summary>
public sealed class RectIntConverter() : ComponentConverter<RectInt, int>("xywh")
{
    protected override int[] Split(RectInt value) => [value.X, value.Y, value.Width, value.Height];

    protected override RectInt Join(int[] parts) => new(parts[0], parts[1], parts[2], parts[3]);
}
