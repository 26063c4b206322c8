namespace Engine.Objects;

/// <summary>A set of layers. In content it is a layer's name or a list of them.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static readonly LayerMask All = new(~0);

    public static implicit operator LayerMask(int bits) => new(bits);

    public static LayerMask Of(params ReadOnlySpan<string> names)
    {
        var bits = 0;
        foreach (var name in names)
        {
            bits |= Layers.IndexOf(name) is >= 0 and var layer ? 1 << layer : 0;
        }

        return bits;
    }

    public static LayerMask FromYaml(YamlValue value) => value.AsList().Aggregate(0, (bits, item) => bits | (1 << Layers.Read(item)));

    public bool Contains(int layer) => (Bits & (1 << layer)) != 0;
}
