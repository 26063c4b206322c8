namespace Tarvex.Scripting.Json.Converters;

/// <summary>A <see cref="Vector3Int"/> as a JSON object with the keys x, y, z.</summary>
public sealed class Vector3IntConverter() : ComponentConverter<Vector3Int, int>("xyz")
{
    protected override int[] Split(Vector3Int value) => [value.X, value.Y, value.Z];

    protected override Vector3Int Join(int[] parts) => new(parts[0], parts[1], parts[2]);
}
