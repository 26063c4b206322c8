namespace Engine.Physics;

/// <summary>Which layers touch each other. Naming a pair once, either way round, is enough.</summary>
public sealed class CollisionMatrix : Asset
{
    internal const int LayerCount = 32;

    public Dictionary<string, LayerMask> Meets { get; set; } = [];

    /// <summary>For each layer, the bits of the layers that it meets.</summary>
    internal static int[] LoadRows()
    {
        var rows = new int[LayerCount];
        if (Resources.Load<CollisionMatrix>("Settings/Collisions") is not { } matrix)
        {
            Array.Fill(rows, ~0);
            return rows;
        }

        foreach (var (name, others) in matrix.Meets)
        {
            var layer = Layers.IndexOf(name);
            for (var other = 0; other < LayerCount; other++)
            {
                if (others.Contains(other))
                {
                    rows[layer] |= 1 << other;
                    rows[other] |= 1 << layer;
                }
            }
        }

        return rows;
    }
}
