namespace Tarvex.Scripting.Json.Converters;

/// <summary>A <see cref="Vector3"/> as a JSON object with the keys x, y, z.</summary>
public sealed class Vector3Converter() : ComponentConverter<Vector3, float>("xyz")
{
    protected override float[] Split(Vector3 value) => [value.X, value.Y, value.Z];

    protected override Vector3 Join(float[] parts) => new(parts[0], parts[1], parts[2]);
}
