/*
 * Reports height 0 for every position, as on flat ground.
 */
namespace Rimfall.Pending;

public class TerrainManager : SingletonNoCreate<TerrainManager>
{
    public float GetCurrentTerrainAverageHeight(Vector3 position) => 0;
}
