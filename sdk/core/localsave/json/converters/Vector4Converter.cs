namespace Tarvex.Scripting.Json.Converters;

/// <summary>A <see cref="Vector4"/> as a JSON object with the keys x, y, z, w.</summary>
public sealed class Vector4Converter() : ComponentConverter<Vector4, float>("xyzw")
{
    protected override float[] Split(Vector4 value) => [value.X, value.Y, value.Z, value.W];

    protected override Vector4 Join(float[] parts) => new(parts[0], parts[1], parts[2], parts[3]);
}
