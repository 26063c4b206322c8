/*
 * Returns flat ground for the first segment and the sole type of a one-entry list after that; with
 * any other count the selected stage's table decides, not the list. Without a list every segment
 * is flat.
 */
namespace Rimfall.Ride;

/// <summary>Picks each segment's profile by the selected stage's weights.</summary>
public sealed class TerrainTypeProvider(IReadOnlyList<TerrainType>? types = null)
{
    private readonly IReadOnlyList<TerrainType> terrainTypes = types ?? [TerrainType.Flat];

    /// <summary>A profile with level ground for a station.</summary>
    public static TerrainType GetFlatType() => Dice.Range(0, 2) == 0 ? TerrainType.Flat : TerrainType.SideHillyCenterFlat;

    public static TerrainType GetTerrainType()
    {
        if (!TableDataManager.Instance.TryGetStageData(UserDataManager.GetSelectedStage(), out var stage) || stage.TerrainType is [])
        {
            return TerrainType.Flat;
        }

        // Weights 30, 50 and 20 with a draw of 45 leave 15, then -35, so the second type wins.
        var draw = Dice.Range(0, stage.TerrainWeight.Sum());
        foreach (var (type, weight) in stage.TerrainType.Zip(stage.TerrainWeight))
        {
            draw -= weight;
            if (draw < 0)
            {
                return type;
            }
        }

        // Reached when the weights outnumber the types and the draw falls beyond the paired ones.
        return stage.TerrainType[0];
    }

    public TerrainType GetNextTerrainType(bool isFirstSection) =>
        isFirstSection ? TerrainType.Flat : terrainTypes is [var only] ? only : GetTerrainType();
}
