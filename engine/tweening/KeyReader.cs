/*
 * Turns a YAML value into curves, one for each component, which share their key times and eases.
 * Keys brings the three written forms to one list of time, ease and value, Parts splits each value
 * into numbers, and Read checks the result before it builds the curves. Input that fails a check
 * ends in an error raised through the YAML value concerned.
 */
using System.Globalization;

namespace Engine.Tweening;

/// <summary>Reads the written forms of keys: a constant, an evenly spread list, or a mapping from times.</summary>
internal static class KeyReader
{
    /// <summary>One curve for each part of the value: one for a number, two or three for a vector, four for a colour.</summary>
    public static Curve[] Read(YamlValue written, float length, bool loop, Ease? ease)
    {
        // A truth value always steps, even if its key names another ease; otherwise the key's own
        // ease goes before the caller's.
        var keys = Keys(written, length)
            .Select(key => (key.Time, Ease: IsTruthValue(key.Value) ? Ease.Step : key.Ease ?? ease, Parts: Parts(key.Value)))
            .ToList();
        // Equal neighbouring times pass. An empty list must stop here, because Max below would
        // throw on it.
        if (keys.Count == 0 || keys.Zip(keys.Skip(1)).Any(pair => pair.Second.Time < pair.First.Time))
        {
            throw written.Error("expected at least one key, and times in rising order");
        }

        var width = keys.Max(key => key.Parts.Length);
        if (width == 0 || keys.Exists(key => key.Parts.Length != width && key.Parts.Length != 1))
        {
            throw written.Error("the keys are not all of one kind");
        }

        // A lone number serves every part, since any index modulo 1 is 0: of the keys 2 and [3,
        // 4], the first gives 2 to both curves.
        return [.. Enumerable.Range(0, width).Select(part =>
            new Curve(keys.Select(key => new CurveKey(key.Time, key.Parts[part % key.Parts.Length], key.Ease)), loop))];
    }

    /// <summary>
    /// TryParse also accepts digits, so IsDefined turns away numbers that match no ease.
    /// </summary>
    public static Ease ReadEase(string name, YamlValue where) =>
        Enum.TryParse<Ease>(name, ignoreCase: true, out var ease) && Enum.IsDefined(ease)
            ? ease
            : throw where.Error($"unknown ease '{name}'");

    /// <summary>
    /// NaN parses as a float and would slip through the order check in Read, where comparing with
    /// it is false.
    /// </summary>
    public static float ReadNumber(string text, YamlValue where) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw where.Error($"'{text}' is not a number");

    private static IEnumerable<(float Time, Ease? Ease, YamlValue Value)> Keys(YamlValue written, float length)
    {
        if (written.IsScalar)
        {
            return [(0, null, written)];
        }

        if (written.IsList)
        {
            // Four items over a length of 3 lie at 0, 1, 2 and 3. The lower limit of 1 keeps a
            // single item from dividing by zero.
            var spacing = length / Math.Max(written.Items.Count - 1, 1);
            return written.Items.Select((value, index) => (index * spacing, (Ease?)null, value));
        }

        return written.Entries.Select(entry =>
        {
            var words = entry.Key.Split(' ', 2, StringSplitOptions.TrimEntries);
            return (ReadNumber(words[0], entry.Value), words.Length > 1 ? ReadEase(words[1], entry.Value) : (Ease?)null, entry.Value);
        });
    }

    private static bool IsTruthValue(YamlValue value) => value.IsScalar && bool.TryParse(value.Text, out _);

    private static float[] Parts(YamlValue value)
    {
        if (value.IsList)
        {
            return [.. value.Items.Select(item => ReadNumber(item.Text, item))];
        }

        if (value.Text.StartsWith('#'))
        {
            var color = value.As<Color>();
            return [color.R, color.G, color.B, color.A];
        }

        return bool.TryParse(value.Text, out var truth) ? [truth ? 1 : 0] : [ReadNumber(value.Text, value)];
    }
}
