/*
 * Draws what stands on a segment and fetches it from the object pools or the object manager.
 * Recycle asks IsFuelStationDue first, since the answer decides the profile, then rebuilds and
 * joins the segment and calls Furnish, which needs the finished surface. Kegs and ramps go through
 * Stand, which reports whether the segment had room; stations take a place fixed by the profile.
 * Whatever is placed is handed to the segment through AddStation.
 */
namespace Rimfall.Ride;

// Placing stations, powder kegs and ramps on a new segment.
public sealed partial class TerrainManager
{
    private const float GAS_STATION_INTERVAL = 600;
    private const int GasStationChance = 60;
    private const int TNT_CHANCE = 15;
    private const float FirstTutorialRamp = 100;
    private const float SecondTutorialRamp = 300;
    private const float FlatStationOffset = 40;
    private const int CenterStationPoint = 25;
    /// <summary>
    /// Pool names double as lookup keys: stations and kegs use their enum member's name, so
    /// renaming a member also changes the pool it asks for.
    /// </summary>
    private const string JumpingPlatformPool = "JumpingPlatform";

    /// <summary>The pools of what a road with these stations can put by the roadside as it grows.</summary>
    public static IEnumerable<string> RoadsidePools(IEnumerable<StationType> stations) =>
        stations.Where(kind => kind != StationType.None).Select(kind => kind.ToString())
            .Append(nameof(DestructibleObjectType.TNT))
            .Append(JumpingPlatformPool);

    /// <summary>The pictures that a landscape puts by the road and behind it, each with the largest scale that it is shown at.</summary>
    public static IEnumerable<(Sprite Sprite, float LargestScale)> RoadsideSprites(Data.Background background)
    {
        foreach (var (names, largest) in new[] { (background.RoadObejcts, TerrainGenerator.LargestRoadObjectScale), (background.FarObejcts, 1) })
        {
            foreach (var name in names)
            {
                // A name without a sprite in the atlas is skipped.
                if (Util.GetSprite(SpriteAtlasType.BackgroundObject, name) is { } sprite)
                {
                    yield return (sprite, largest);
                }
            }
        }
    }

    public static void CreateStation(TerrainGenerator segment, StationType kind)
    {
        if (kind != StationType.None && ObjectPoolManager.Instance?.GetObject(kind.ToString()) is { } station)
        {
            station.Position = DetermineStationPosition(segment);
            segment.AddStation(station);
        }
    }

    public static void CreateDestructibleStation(TerrainGenerator segment, DestructibleObjectType kind)
    {
        // Spawned at zero because the search for a place needs the width of its collider; without
        // a place it is despawned again.
        if (ObjectManager.Instance?.Spawn<DestructibleObjectController>(Vector3.Zero, 0, kind.ToString()) is not { } obstacle)
        {
            return;
        }

        if (Stand(obstacle.Owner, segment))
        {
            obstacle.SetInfo();
        }
        else
        {
            ObjectManager.Current.Despawn(obstacle);
        }
    }

    /// <summary>Puts a ramp at a free place of the segment, or at the world x when one is given.</summary>
    public static void CreateJumpingPlatform(TerrainGenerator segment, float? x = null)
    {
        if (ObjectPoolManager.Instance?.GetObject(JumpingPlatformPool) is not { } ramp)
        {
            return;
        }

        if (Stand(ramp, segment))
        {
            // Only x is overridden: height and lean stay those of the place that Stand found, and
            // without such a place there is no ramp even when x is given.
            ramp.Position = ramp.Position with { X = x ?? ramp.Position.X };
        }
        else
        {
            ObjectPoolManager.Current.ReleaseObject(ramp);
        }
    }

    private static bool Chance(int percent) => Dice.Range(0, 100) < percent;

    /// <summary>
    /// False leaves the item unplaced and unregistered, so the caller must give it back.
    /// </summary>
    private static bool Stand(SceneObject item, TerrainGenerator segment)
    {
        // A reused object still leans as it last stood, which would widen its bounds.
        item.Rotation = 0;
        if (!segment.GetObjectOnTerrain(item.Require<Collider>().Bounds.Width, out var position, out var slope))
        {
            return false;
        }

        item.Position = position;
        item.Rotation = slope;
        segment.AddStation(item);
        return true;
    }

    /// <summary>
    /// CenterStationPoint is both an x offset and a point index; the two agree at a spacing of 1.
    /// Recycle gives a segment with a station one of the two flat profiles, so the fallback is not
    /// reached from there.
    /// </summary>
    private static Vector3 DetermineStationPosition(TerrainGenerator segment) => segment.TerrainType switch
    {
        TerrainType.Flat or TerrainType.HalfHillyHalfFlat => new(segment.OriginX + FlatStationOffset, segment.GetLastUpperPoint().Y, 0),
        TerrainType.SideHillyCenterFlat => new(segment.OriginX + CenterStationPoint, segment.GetPoint(CenterStationPoint).Y, 0),
        _ => default,
    };

    private static void Furnish(TerrainGenerator segment, bool hasStation)
    {
        if (hasStation)
        {
            CreateStation(segment, StationType.FuelStation);
        }

        TryCreateDestructibleObject(segment);
        var rampSkill = InGameManager.Instance?.Player?.Skills.GetSkill(SkillType.JumpingPlatform);
        // The first condition value is the chance in percent; without a player, the skill or a
        // value there is no ramp.
        if (rampSkill?.SkillData?.ConditionValue is [var percent, ..] && Chance(Scalar.RoundToInt(percent)))
        {
            CreateJumpingPlatform(segment);
            rampSkill.ActivateSkill();
        }
    }

    private static void TryCreateDestructibleObject(TerrainGenerator segment)
    {
        if (Chance(TNT_CHANCE))
        {
            CreateDestructibleStation(segment, DestructibleObjectType.TNT);
        }
    }

    /// <summary>
    /// Must be asked before JoinOn moves NextDistance on. The remainder has to be exactly 0, as at
    /// 600 or 1200, and the chance is drawn last.
    /// </summary>
    private bool IsFuelStationDue() =>
        NextDistance % GAS_STATION_INTERVAL == 0 && stationTypes.Contains(StationType.FuelStation) && Chance(GasStationChance);
}
