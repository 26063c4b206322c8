namespace Engine.Rendering;

/// <summary>
/// What a picture is drawn with: <paramref name="Color"/> multiplies it, and its black becomes <paramref name="Dark"/>.
/// </summary>
public readonly record struct Paint(Color Color, Look Look = Look.Normal, Color Dark = default)
{
    public static implicit operator Paint(Color color) => new(color);
}
