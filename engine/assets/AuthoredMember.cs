/*
 * Reads and writes one field or property by reflection, going straight to a field where the
 * constructor found one and through the property otherwise.
 */
using System.Reflection;

namespace Engine.Assets;

/// <summary>A field or property that content can set.</summary>
internal sealed class AuthoredMember
{
    private readonly FieldInfo? storage;
    private readonly PropertyInfo? property;
    private bool? isRequired;

    public AuthoredMember(MemberInfo member)
    {
        property = member as PropertyInfo;
        // A property without a setter is written through the hidden field of an auto-property,
        // asked of the declaring type because private fields are not found from a derived one.
        storage = property is { CanWrite: false }
            ? member.DeclaringType!.GetField($"<{member.Name}>k__BackingField", BindingFlags.Instance | BindingFlags.NonPublic)
            : member as FieldInfo;
        Name = member.Name.TrimStart('_');
        Type = property?.PropertyType ?? storage!.FieldType;
    }

    public string Name { get; }

    public Type Type { get; }

    /// <summary>False for a set-only property: a shorthand in content that copies do not carry.</summary>
    public bool CanRead => property?.CanRead ?? true;

    public object? Get(object target) => storage is null ? property!.GetValue(target) : storage.GetValue(target);

    public void Set(object target, object? value)
    {
        if (storage is null)
        {
            property!.SetValue(target, value);
        }
        else
        {
            storage.SetValue(target, value);
        }
    }

    public bool IsRequiredButUnset(object target)
    {
        // A nullable value type such as int? also ends here, so it is never required.
        if (Type.IsValueType || !CanRead || Get(target) is not null)
        {
            return false;
        }

        // Worked out at the first null and then kept.
        isRequired ??= (property is null ? new NullabilityInfoContext().Create(storage!) : new NullabilityInfoContext().Create(property))
            .ReadState == NullabilityState.NotNull;
        return isRequired.Value;
    }
}
