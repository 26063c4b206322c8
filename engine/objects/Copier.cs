/*
 * Copies trees of scene objects in two passes. CopyTree builds dormant objects with freshly
 * constructed components and records each source with its copy; CopyMembers then fills in the
 * component members, so a reference resolves even when its target comes later in the tree. Spawn
 * puts the result into the scene, while CopyChildren leaves it dormant. The map and the component
 * list are never cleared, so each operation makes its own Copier.
 */
using System.Collections;
using System.Reflection;

namespace Engine.Objects;

/// <summary>Copies a tree of objects. References into the tree are remapped; assets and outside objects are shared; data is cloned.</summary>
internal sealed class Copier
{
    private const string Suffix = "(Copy)";

    /// <summary>
    /// Bound without a target, so the first argument is the object to clone; this also reaches the
    /// protected method without a reflective call per clone.
    /// </summary>
    private static readonly Func<object, object> ShallowClone =
        typeof(object).GetMethod(nameof(MemberwiseClone), BindingFlags.Instance | BindingFlags.NonPublic)!.CreateDelegate<Func<object, object>>();

    /// <summary>
    /// Compares by reference, so two distinct sources that count as equal still get a copy each.
    /// </summary>
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> components = [];

    /// <summary>Copies <paramref name="source"/> into the scene and answers the copy of <paramref name="wanted"/>.</summary>
    public static SceneElement Spawn(SceneObject source, SceneElement wanted, SceneObject? parent)
    {
        var copier = new Copier();
        var copy = copier.CopyTree(source, null);
        // Must come before Enter, which wakes the components: OnCreated has to find the copied
        // values in place.
        copier.CopyMembers();
        copy.Name += Suffix;
        SceneObject.Enter([copy], parent);
        return (SceneElement)copier.copies[wanted];
    }

    /// <summary>Dormant copies of a scene's top-level objects, which may refer to each other.</summary>
    public static SceneObject[] CopyChildren(SceneObject source)
    {
        var copier = new Copier();
        var trees = source.ChildList.ConvertAll(child => copier.CopyTree(child, null));
        copier.CopyMembers();
        return [.. trees];
    }

    private SceneObject CopyTree(SceneObject source, SceneObject? parent)
    {
        var copy = SceneObject.CreateDormant(source.Name, source.Active, parent);
        (copy.Tag, copy.Layer) = (source.Tag, source.Layer);
        (copy.LocalPosition, copy.LocalScale) = (source.LocalPosition, source.LocalScale);
        (copy.LocalRotation, copy.LocalTilt) = (source.LocalRotation, source.LocalTilt);
        copies[source] = copy;
        foreach (var component in source.ComponentList)
        {
            copies[component] = copy.AddDormant(component.GetType());
            components.Add(component);
        }

        foreach (var child in source.ChildList)
        {
            CopyTree(child, copy);
        }

        return copy;
    }

    private void CopyMembers()
    {
        foreach (var source in components)
        {
            var copy = copies[source];
            foreach (var member in TypeShape.Of(source.GetType()).Members)
            {
                if (member.CanRead)
                {
                    member.Set(copy, CopyValue(member.Get(source)));
                }
            }
        }
    }

    private object? CopyValue(object? value)
    {
        if (value is null or string or Asset or YamlValue or MemberInfo or Delegate)
        {
            // A delegate is dropped, since a shared one could still act on the source's objects.
            return value is Delegate ? null : value;
        }

        var type = value.GetType();
        if (type.IsValueType)
        {
            // Reflection writes fields into the box itself, so the box is cloned before its
            // references are replaced.
            return TypeShape.Of(type).HoldsReferences ? CopyFields(ShallowClone(value)) : value;
        }

        if (copies.TryGetValue(value, out var known) || value is SceneElement)
        {
            // A scene element without an entry lies outside the copied trees and is shared.
            return known ?? value;
        }

        // The last arm records the clone before visiting its fields, so two objects that refer to
        // each other end at the map instead of recursing forever.
        return value switch
        {
            Array array => CopyArray(array),
            IDictionary map when type.IsGenericType => CopyMap(map),
            _ => CopyFields(copies[value] = ShallowClone(value)),
        };
    }

    private Array CopyArray(Array source)
    {
        var copy = (Array)source.Clone();
        // Clone alone is enough for elements without references; the loop below uses a single
        // index and so needs rank 1.
        if (source.Rank == 1 && TypeShape.Of(source.GetType().GetElementType()!).HoldsReferences)
        {
            for (var i = 0; i < copy.Length; i++)
            {
                copy.SetValue(CopyValue(copy.GetValue(i)), i);
            }
        }

        return copy;
    }

    private IDictionary CopyMap(IDictionary source)
    {
        // Entries are added anew because a key may be replaced by its copy, which can hash
        // differently.
        var copy = (IDictionary)Activator.CreateInstance(source.GetType())!;
        foreach (DictionaryEntry entry in source)
        {
            copy.Add(CopyValue(entry.Key)!, CopyValue(entry.Value));
        }

        return copy;
    }

    private object CopyFields(object clone)
    {
        foreach (var field in TypeShape.Of(clone.GetType()).ReferenceFields)
        {
            field.SetValue(clone, CopyValue(field.GetValue(clone)));
        }

        return clone;
    }
}
