namespace Engine.Tweening;

/// <summary>An unchanging function of time through keys. It holds its end values outside them.</summary>
public sealed class Curve
{
    private readonly CurveKey[] _keys;
    private readonly float[] _slopes;

    /// <summary>Makes a curve of keys in order of time; a closed one runs as smoothly from its end into its start.</summary>
    public Curve(IEnumerable<CurveKey> keys, bool closed = false)
    {
        _keys = [.. keys];
        ArgumentOutOfRangeException.ThrowIfZero(_keys.Length, nameof(keys));
        var last = _keys.Length - 1;
        _slopes = new float[_keys.Length];
        for (var i = 1; i < last; i++)
        {
            _slopes[i] = SlopeBetween(Gradient(i - 1), Gradient(i));
        }

        if (closed && last > 0)
        {
            _slopes[0] = _slopes[last] = SlopeBetween(Gradient(last - 1), Gradient(0));
        }
    }

    public static Curve Linear { get; } = Of(Ease.Linear);

    /// <summary>The ease as a curve from (0, 0) to (1, 1).</summary>
    public static Curve Of(Ease ease) => new([new(0, 0), new(1, 1, ease)]);

    public static Curve FromYaml(YamlValue value) =>
        value.IsScalar && char.IsLetter(value.Text.FirstOrDefault())
            ? Of(KeyReader.ReadEase(value.Text, value))
            : KeyReader.Read(value, length: 1, loop: false, ease: null)[0];

    public float Evaluate(float time)
    {
        var next = 0;
        while (next < _keys.Length && _keys[next].Time <= time)
        {
            next++;
        }

        if (next == 0 || next == _keys.Length)
        {
            return _keys[Math.Max(next - 1, 0)].Value;
        }

        var (from, to) = (_keys[next - 1], _keys[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        if (to.Ease is { } ease)
        {
            return float.Lerp(from.Value, to.Value, ease.Apply(t));
        }

        var bend = span * t * (1 - t) * ((1 - t) * _slopes[next - 1] - t * _slopes[next]);
        return float.Lerp(from.Value, to.Value, t * t * (3 - 2 * t)) + bend;
    }

    /// <summary>Flat at a turning point and the harmonic mean elsewhere, which never overshoots a key.</summary>
    private static float SlopeBetween(float before, float after) => before * after > 0 ? 2 * before * after / (before + after) : 0;

    private float Gradient(int key)
    {
        var span = _keys[key + 1].Time - _keys[key].Time;
        return span > 0 ? (_keys[key + 1].Value - _keys[key].Value) / span : 0;
    }
}
