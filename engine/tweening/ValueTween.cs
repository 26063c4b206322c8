namespace Engine.Tweening;

/// <summary>Reads a start value at its first step, then writes it blended towards an end by the eased progress.</summary>
internal sealed class ValueTween<T>(object? target, float seconds, Func<T> read, Action<T, float> write)
    : Tween(target, seconds, Ease.OutQuad)
    where T : struct
{
    private T? _start;

    /// <summary>Reaches the end half-way and returns to the start, each half eased.</summary>
    public bool Returns { get; init; }

    private protected override void Apply(float progress)
    {
        _start ??= read();
        var blend = Returns switch
        {
            false => Shape(progress),
            true when progress < 0.5f => Shape(2 * progress),
            true => 1 - Shape(2 * progress - 1),
        };
        write(_start.Value, blend);
    }
}
