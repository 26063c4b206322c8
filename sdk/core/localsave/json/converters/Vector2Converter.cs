namespace Tarvex.Scripting.Json.Converters;

/// <summary>A <see cref="Vector2"/> as a JSON object with the keys x, y.</summary>
public sealed class Vector2Converter() : ComponentConverter<Vector2, float>("xy")
{
    protected override float[] Split(Vector2 value) => [value.X, value.Y];

    protected override Vector2 Join(float[] parts) => new(parts[0], parts[1]);
}
