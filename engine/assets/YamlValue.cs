using System.Collections.Concurrent;
using System.Text.RegularExpressions;

namespace Engine.Assets;

/// <summary>An immutable YAML node that remembers where it was written.</summary>
public sealed partial class YamlValue
{
    private readonly string? text;
    private readonly IReadOnlyList<YamlValue>? items;
    private readonly IReadOnlyList<KeyValuePair<string, YamlValue>>? entries;

    internal YamlValue(
        string file, int line, string? text = null, IReadOnlyList<YamlValue>? items = null, IReadOnlyList<KeyValuePair<string, YamlValue>>? entries = null)
    {
        (File, Line, this.text, this.items, this.entries) = (file, line, text, items, entries);
    }

    public string File { get; }

    public int Line { get; }

    public bool IsScalar => text is not null;

    public bool IsList => items is not null;

    public bool IsMapping => entries is not null;

    public bool IsNull => !IsScalar && !IsList && !IsMapping;

    public string Text => text ?? throw Error("a single value is expected here");

    /// <summary>Empty unless this is a list.</summary>
    public IReadOnlyList<YamlValue> Items => items ?? [];

    /// <summary>In written order; empty unless this is a mapping.</summary>
    public IReadOnlyList<KeyValuePair<string, YamlValue>> Entries => entries ?? [];

    public YamlValue? this[string key] => Entries.FirstOrDefault(entry => entry.Key == key).Value;

    public static YamlValue Load(string file) =>
        HostLocal<Documents>.Value.GetOrAdd(file, static f => YamlReader.Read(f, System.IO.File.ReadAllText(f)));

    public static YamlValue Parse(string yaml, string file = "(text)") => YamlReader.Read(file, yaml);

    /// <summary>The items of a list; a single value counts as a list of one.</summary>
    public IReadOnlyList<YamlValue> AsList() => items ?? (IsNull ? [] : [this]);

    /// <summary>Reads the value by the loader's rules. References to objects are looked up from <paramref name="origin"/>.</summary>
    public T As<T>(SceneObject? origin = null) => (T)As(typeof(T), origin)!;

    public object? As(Type type, SceneObject? origin = null) => new ValueBinder(origin).Read(this, type);

    /// <summary>Sets the members that this mapping names, and checks that none that is required stays unset.</summary>
    public void ReadInto(object target, SceneObject? origin = null) => new ValueBinder(origin).Fill(target, this);

    public ContentException Error(string message) => new($"{File}:{Line}: {message}");

    /// <summary>This mapping with another's entries in place of, or after, its own.</summary>
    internal YamlValue OverriddenBy(YamlValue other)
    {
        if (!other.IsMapping)
        {
            return other.IsNull ? this : other;
        }

        var kept = Entries.Where(entry => other[entry.Key] is null);
        return new YamlValue(other.File, other.Line, entries: [.. kept, .. other.Entries]);
    }

    /// <summary>Replaces each "$name". An entry or item that is just a parameter without a value is left out.</summary>
    internal YamlValue Substitute(Dictionary<string, YamlValue> values)
    {
        if (text is not null)
        {
            return !text.Contains('$') ? this
                : text[0] == '$' && values.TryGetValue(text[1..], out var whole) ? whole
                : new YamlValue(File, Line, Parameter().Replace(text, match => values.GetValueOrDefault(match.Value[1..])?.text ?? match.Value));
        }

        bool IsKept(YamlValue value) => value.text is not ['$', .. var name] || values.GetValueOrDefault(name) is not { IsNull: true };
        return new YamlValue(
            File,
            Line,
            items: items?.Where(IsKept).Select(item => item.Substitute(values)).ToList(),
            entries: entries?.Where(entry => IsKept(entry.Value)).Select(entry => KeyValuePair.Create(entry.Key, entry.Value.Substitute(values))).ToList());
    }

    [GeneratedRegex(@"\$[A-Za-z][A-Za-z0-9]*")]
    private static partial Regex Parameter();

    private sealed class Documents : ConcurrentDictionary<string, YamlValue>;
}
