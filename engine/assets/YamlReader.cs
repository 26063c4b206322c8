/*
 * Turns the parser's stream of events into a tree of YamlValue nodes. Read opens the stream and
 * hands the document's root to ReadNode, which calls ReadItems and ReadEntries for nested content,
 * and these call it back for each child. Every method consumes exactly the events of its own node,
 * end event included, so the next call starts at the right place. Anchors are shared across the
 * whole document.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;
using YamlScalar = YamlDotNet.Core.Events.Scalar;

namespace Engine.Assets;

/// <summary>Parses one YAML document, anchors and aliases included.</summary>
internal sealed class YamlReader(string file, IParser parser)
{
    private readonly Dictionary<AnchorName, YamlValue> anchors = [];

    public static YamlValue Read(string file, string yaml)
    {
        try
        {
            var parser = new Parser(new StringReader(yaml));
            parser.Consume<StreamStart>();
            if (!parser.TryConsume<DocumentStart>(out _))
            {
                // Text that is empty or holds just comments has no document, and counts as a null
                // node.
                return new YamlValue(file, 1);
            }

            var document = new YamlReader(file, parser).ReadNode();
            parser.Consume<DocumentEnd>();
            return document;
        }
        catch (YamlException error)
        {
            // Covers the parser's syntax errors as well as those thrown below for aliases and
            // keys.
            throw new ContentException($"{file}:{error.Start.Line}: {error.Message}", error);
        }
    }

    private YamlValue ReadNode()
    {
        if (parser.TryConsume<AnchorAlias>(out var alias))
        {
            // The alias yields the same instance as its anchor, which is fine to share because
            // nodes are immutable.
            return anchors.GetValueOrDefault(alias.Value) ?? throw new YamlException(alias.Start, alias.End, $"no anchor '{alias.Value}'");
        }

        var start = parser.Consume<NodeEvent>();
        var line = (int)start.Start.Line;
        // Plain style is required for null, so a quoted "" or "null" stays text. With aliases
        // consumed above, the last case is the start of a mapping.
        var value = start switch
        {
            YamlScalar { Style: ScalarStyle.Plain, Value: "" or "~" or "null" } => new YamlValue(file, line),
            YamlScalar scalar => new YamlValue(file, line, scalar.Value),
            SequenceStart => new YamlValue(file, line, items: ReadItems()),
            _ => new YamlValue(file, line, entries: ReadEntries()),
        };
        // Recorded after the node's content is read, so an alias inside its own anchor is reported
        // as unknown and cannot form a cycle.
        if (!start.Anchor.IsEmpty)
        {
            anchors[start.Anchor] = value;
        }

        return value;
    }

    private List<YamlValue> ReadItems()
    {
        var items = new List<YamlValue>();
        while (!parser.TryConsume<SequenceEnd>(out _))
        {
            items.Add(ReadNode());
        }

        return items;
    }

    private List<KeyValuePair<string, YamlValue>> ReadEntries()
    {
        var entries = new List<KeyValuePair<string, YamlValue>>();
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            // Keys have to be scalars; a list or mapping as key makes Consume throw.
            var key = parser.Consume<YamlScalar>();
            if (key.Value == "" || entries.Exists(entry => entry.Key == key.Value))
            {
                throw new YamlException(key.Start, key.End, $"the key '{key.Value}' is empty or stands twice");
            }

            entries.Add(new(key.Value, ReadNode()));
        }

        return entries;
    }
}
