namespace Rimfall.Combat;

/// <summary>The masks that attacks query, by the layer numbers of <c>Settings/Layers</c>.</summary>
public static class CombatLayers
{
    public const int Rider = 1 << 8;
    public const int Monsters = 1 << 9;
    public const int Stations = 1 << 11;
    public const int Terrain = 1 << 13;
    public const int Obstacles = 1 << 14;
    public const int Units = Monsters | Obstacles;
}
