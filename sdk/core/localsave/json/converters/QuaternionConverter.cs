namespace Tarvex.Scripting.Json.Converters;

/// <summary>A <see cref="Quaternion"/> as a JSON object with the keys x, y, z, w.</summary>
public sealed class QuaternionConverter() : ComponentConverter<Quaternion, float>("xyzw")
{
    protected override float[] Split(Quaternion value) => [value.X, value.Y, value.Z, value.W];

    protected override Quaternion Join(float[] parts) => new(parts[0], parts[1], parts[2], parts[3]);
}
