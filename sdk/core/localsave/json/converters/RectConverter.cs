namespace Tarvex.Scripting.Json.Converters;

/// <summary>A <see cref="Rect"/> as a JSON object with the keys x, y, w, h.</summary>
public sealed class RectConverter() : ComponentConverter<Rect, float>("xywh")
{
    protected override float[] Split(Rect value) => [value.X, value.Y, value.Width, value.Height];

    protected override Rect Join(float[] parts) => new(parts[0], parts[1], parts[2], parts[3]);
}
