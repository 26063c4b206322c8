namespace Engine.UI;

/// <summary>The way a partly filled image grows. The round ones start at the top.</summary>
public enum ImageFill
{
    None,
    Right,
    Left,
    Up,
    Down,
    Clockwise,
    CounterClockwise,
}
