namespace Tarvex.Scripting.Json.Converters;

/// <summary>A <see cref="Vector2Int"/> as a JSON object with the keys x, y.</summary>
public sealed class Vector2IntConverter() : ComponentConverter<Vector2Int, int>("xy")
{
    protected override int[] Split(Vector2Int value) => [value.X, value.Y];

    protected override Vector2Int Join(int[] parts) => new(parts[0], parts[1]);
}
