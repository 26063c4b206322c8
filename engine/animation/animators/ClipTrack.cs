/*
 * Parses the address of a keyed line once, then ties its curves to actual numbers when Resolve is
 * given a root object. Resolve goes from path to object, to component if a class is named, to
 * member, to parts, and raises a content error at the first step that fails.
 */
namespace Engine.Animation;

/// <summary>One line of a clip's keys: "Path:Class.member.part+" with its curves.</summary>
internal sealed class ClipTrack
{
    private readonly YamlValue _source;
    private readonly Curve[] _curves;
    private readonly string _path;
    private readonly string? _className;
    private readonly string _member;
    private readonly string? _part;

    public ClipTrack(string address, YamlValue source, Curve[] curves)
    {
        (_source, _curves) = (source, curves);
        IsRelative = address.EndsWith('+');
        // Without a colon the index is -1, so the path is empty and the rest is the whole address.
        // Of two names, a second with one letter is a part: "position.x" is a member and its part,
        // "Animator.speed" a class and its member.
        var colon = address.IndexOf(':');
        _path = address[..Math.Max(colon, 0)];
        (_className, _member, _part) = address[(colon + 1)..].TrimEnd('+').Split('.') switch
        {
            [var member] => (null, member, null),
            [var member, [_] part] => (null, member, part),
            [var className, var member] => (className, member, null),
            [var className, var member, var part] => ((string?)className, member, (string?)part),
            _ => throw source.Error($"'{address}' is not of the form Path:Class.member.part"),
        };
    }

    /// <summary>Whether the keys add to the laid-out value.</summary>
    public bool IsRelative { get; }

    /// <summary>
    /// The numbers that this line drives below <paramref name="root"/>. A single curve drives all parts of a vector.
    /// </summary>
    public IEnumerable<(AnimatedNumber Number, Curve Curve)> Resolve(SceneObject root)
    {
        var owner = (_path is "" or "." ? root : root.Child(_path))
            ?? throw _source.Error($"there is no object '{_path}' below '{root.Name}'");
        var target = _className is null
            ? owner
            : (SceneElement?)owner.Components.FirstOrDefault(component => IsNamed(component.GetType()))
                ?? throw _source.Error($"'{owner.Name}' has no {_className}");
        var member = AnimatedMember.Find(target.GetType(), _member)
            ?? throw _source.Error($"{target.GetType().Name} has no number, truth value, vector or colour '{_member}'");
        // With no part named, two curves on a three-part vector drive only its first two. An
        // unknown part gives -1, which the check below rejects.
        var parts = _part is not null ? [member.Parts.IndexOf(_part, StringComparison.OrdinalIgnoreCase)]
            : Enumerable.Range(0, _curves.Length == 1 ? member.Parts.Length : _curves.Length).ToArray();
        if (_curves.Length > parts.Length || parts.Any(part => part < 0 || part >= member.Parts.Length))
        {
            throw _source.Error($"these keys do not fit '{_member}'");
        }

        // The remainder reuses a single curve for each part; otherwise curves and parts pair up in
        // order.
        return parts.Select((part, index) => (new AnimatedNumber(target, member, part), _curves[index % _curves.Length]));
    }

    /// <summary>
    /// Base classes count too, so a track can name a base class and reach the first component
    /// derived from it.
    /// </summary>
    private bool IsNamed(Type? type) => type is not null && (type.Name == _className || IsNamed(type.BaseType));
}
