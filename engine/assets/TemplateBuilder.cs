/*
 * Builds the object tree of a layout in two passes that share one queue. CreateObjects walks the
 * layout from parent to child, sets plain properties and queues each new component with its YAML.
 * BindComponents has to run after the outermost CreateObjects returns, since a component's fields
 * may refer to objects anywhere in the tree.
 */
namespace Engine.Assets;

/// <summary>Turns a layout into dormant objects, and fills their components once all of them exist.</summary>
internal sealed class TemplateBuilder
{
    private readonly List<(Component Component, YamlValue Fields)> unbound = [];

    public SceneObject CreateObjects(ObjectLayout layout, SceneObject? parent)
    {
        var created = SceneObject.CreateDormant(layout.Name, true, parent);
        // Set before the properties, so that a "layer" key of the object's own overrides the
        // inherited one.
        created.Layer = parent?.Layer ?? 0;
        foreach (var (key, value) in layout.Properties)
        {
            SetProperty(created, key, value);
        }

        foreach (var (name, fields) in layout.Components)
        {
            unbound.Add((created.AddDormant(Host.Running.Types.Find(name, typeof(Component), fields)), fields));
        }

        layout.Children.ForEach(child => CreateObjects(child, created));
        return created;
    }

    public void BindComponents()
    {
        foreach (var (component, fields) in unbound)
        {
            fields.ReadInto(component, component.Owner);
        }
    }

    private static void SetProperty(SceneObject target, string key, YamlValue value)
    {
        switch (key)
        {
            case "name": target.Name = value.Text; break;
            case "tag": target.Tag = value.Text; break;
            case "layer": target.Layer = Layers.Read(value); break;
            case "active": target.Active = value.As<bool>(); break;
            case "position": target.LocalPosition = value.As<Vector3>(); break;
            case "rotation": target.LocalRotation = value.As<float>(); break;
            // Two numbers such as [2, 3] give (2, 3, 1), as the Vector3 rules would leave z at 0;
            // a lone 2 gives (2, 2, 2).
            case "scale": target.LocalScale = value.Items.Count == 2 ? value.As<Vector2>().WithZ(1f) : value.As<Vector3>(); break;
            default: throw value.Error($"an object has no property '{key}'");
        }
    }
}
