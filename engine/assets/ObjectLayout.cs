/*
 * Builds a tree of objects from a template file by laying descriptions over one another, the later
 * winning. Load fills in the parameters and calls Apply, which works in the included template
 * first and then the node's own properties, components and children. Children go through Apply
 * again, so each may include a template of its own. Layouts are changed in place, so the order of
 * steps decides the result.
 */
namespace Engine.Assets;

/// <summary>The description of one object after its includes, parameters and overrides have been worked in.</summary>
internal sealed class ObjectLayout(string name)
{
    private const int DeepestInclude = 24;

    public string Name { get; } = name;

    public Dictionary<string, YamlValue> Properties { get; } = [];

    public List<(string Class, YamlValue Fields)> Components { get; } = [];

    public List<ObjectLayout> Children { get; } = [];

    public static ObjectLayout Load(string name, string file)
    {
        var layout = new ObjectLayout(name);
        layout.Apply(WithParameters(YamlValue.Load(file), null), 0);
        return layout;
    }

    /// <summary>
    /// Defaults come from the document and arguments replace them: with size 1 and tint red
    /// declared, passing size 2 gives 2 and red. An undeclared argument is an error.
    /// </summary>
    private static YamlValue WithParameters(YamlValue document, YamlValue? arguments)
    {
        var values = document["parameters"]?.Entries.ToDictionary() ?? [];
        foreach (var (key, value) in arguments?.Entries ?? [])
        {
            values[key] = values.ContainsKey(key) ? value : throw value.Error($"{document.File} has no parameter '{key}'");
        }

        return values.Count == 0 ? document : document.Substitute(values);
    }

    private static bool IsRemoval(YamlValue value) => value is { IsScalar: true, Text: "remove" };

    private void Apply(YamlValue node, int depth)
    {
        if (!node.IsMapping && !node.IsNull)
        {
            throw node.Error($"'{Name}' must be a mapping of properties and components");
        }

        // Done ahead of the loop, wherever 'use' stands in the mapping, so that the node's own
        // entries override the template.
        if (node["use"] is { IsNull: false } use)
        {
            Include(use, node["with"], depth);
        }
        else if (node["with"] is { } stray)
        {
            throw stray.Error("'with' needs a 'use' beside it");
        }

        foreach (var (key, value) in node.Entries)
        {
            if (key == "children")
            {
                ApplyChildren(value, depth);
            }
            else if (char.IsUpper(key[0]))
            {
                ApplyComponent(key, value);
            }
            else if (key is not ("use" or "with" or "parameters"))
            {
                Properties[key] = value;
            }
        }
    }

    private void Include(YamlValue use, YamlValue? arguments, int depth)
    {
        var file = Resources.FindFile(typeof(Template), use.Text) ?? throw use.Error($"there is no template '{use.Text}' to use");
        // Depth grows with each nested include and is passed on to children, so a cycle through a
        // child ends here too.
        if (depth > DeepestInclude)
        {
            throw use.Error($"'{use.Text}' includes itself");
        }

        // A child that came from an outer template may get a 'use' of its own; it then starts
        // afresh from that one.
        Properties.Clear();
        Components.Clear();
        Children.Clear();
        Apply(WithParameters(YamlValue.Load(file), arguments), depth + 1);
        // The template's name must not rename the object that includes it; a name beside 'use' is
        // applied later and stays.
        Properties.Remove("name");
    }

    private void ApplyComponent(string className, YamlValue value)
    {
        if (IsRemoval(value))
        {
            if (Components.RemoveAll(component => component.Class == className) == 0)
            {
                throw value.Error($"'{Name}' has no {className} to remove");
            }

            return;
        }

        var index = -1;
        foreach (var fields in value.IsList ? value.Items : [value])
        {
            // The search goes on after the last match, pairing items with components of the class
            // in order: three items over two components override two and add one.
            index = Components.FindIndex(index + 1, component => component.Class == className);
            if (index < 0)
            {
                index = Components.Count;
                Components.Add((className, fields));
            }
            else
            {
                Components[index] = (className, Components[index].Fields.OverriddenBy(fields));
            }
        }
    }

    private void ApplyChildren(YamlValue children, int depth)
    {
        if (!children.IsMapping && !children.IsNull)
        {
            throw children.Error("'children' must map names to objects");
        }

        foreach (var (path, node) in children.Entries)
        {
            var names = path.Split('/');
            // For 'Arm/Hand', Arm must already be there; only Hand can be made here.
            var parent = names[..^1].Aggregate(this, (at, step) => at.Find(step) ?? throw node.Error($"'{at.Name}' has no child '{step}'"));
            var child = parent.Find(names[^1]);
            if (IsRemoval(node))
            {
                parent.Children.Remove(child ?? throw node.Error($"there is no child '{path}' to remove"));
                continue;
            }

            if (child is null)
            {
                parent.Children.Add(child = new ObjectLayout(names[^1]));
            }

            child.Apply(node, depth);
        }
    }

    private ObjectLayout? Find(string childName) => Children.Find(child => child.Name == childName);
}
