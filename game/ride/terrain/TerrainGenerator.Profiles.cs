/*
 * Turns a place on the segment into a raw height according to its TerrainType. The noise follows
 * globalX, while localX, measured from the segment's start, shapes the profile. SmoothRise fades
 * hills into flat ground. Arc is subtracted for Circle, which makes a bowl: with maxHeight 5 the
 * ends stand at 5 and the middle at 1.5.
 */
namespace Rimfall.Ride;

// The twelve height profiles.
public sealed partial class TerrainGenerator
{
    private const float HalfFlatBlend = 7.5f;
    /// <summary>
    /// The centre-flat profile switches formula half this width past the first third. Both formulas
    /// give 0 there while a third is at least 10 long; a wider blend or a shorter segment would
    /// leave a step.
    /// </summary>
    private const float CenterFlatBlend = 10;

    [Authored] private float maxHeight = 5;
    [Authored] private float noiseScale = 1;
    [Authored] private float noiseStrength = 1;
    [Authored] private float rectChasmLevel = -10;

    /// <summary>A profile's raw height, before the segment is levelled out.</summary>
    public float CalculateTerrainHeight(TerrainType type, float globalX, float localX, float noiseSeedOffset)
    {
        var noise = Noise.Perlin((globalX + noiseSeedOffset) * noiseScale, 0);
        var hills = maxHeight * noiseStrength * noise;
        var half = terrainLength / 2;
        var third = terrainLength / 3;
        return type switch
        {
            TerrainType.Undulating => 0.5f * hills,
            TerrainType.Hilly => hills,
            TerrainType.HighHills => 1.5f * hills,
            TerrainType.Mountainous => 2 * hills * noise * noise,
            TerrainType.HalfHillyHalfFlat => hills * (1 - SmoothRise(localX, half, HalfFlatBlend)),
            TerrainType.SideHillyCenterFlat => 0.8f * hills * (localX < third + (CenterFlatBlend / 2)
                ? 1 - SmoothRise(localX, third, CenterFlatBlend)
                : SmoothRise(localX, 2 * third, CenterFlatBlend)),
            TerrainType.StraightUp => localX / terrainLength * maxHeight,
            TerrainType.StraightDown => -localX / terrainLength * maxHeight,
            TerrainType.Circle => maxHeight - (0.7f * Arc(localX - half, half)),
            TerrainType.RectangularCenterChasm => localX < third || localX > 2 * third ? hills : rectChasmLevel,
            TerrainType.CenterHill => (noiseStrength - 0.25f) * maxHeight
                * (MathF.Cos(MathF.PI * (localX - half) / half) + (0.2f * ((2 * noise) - 1))),
            _ => 0,
        };
    }

    /// <summary>Eases from 0 to 1 over a width centred on <paramref name="middle"/>.</summary>
    private static float SmoothRise(float x, float middle, float width)
    {
        // With middle 30 and width 7.5, an x of 26.25 gives 0, 30 gives 0.5 and 33.75 gives 1; the
        // clamp holds those ends beyond the blend.
        var t = Scalar.Clamp01(((x - middle) / width) + 0.5f);
        // This curve is level at 0 and at 1, so the blend meets its neighbours without a kink.
        return t * t * (3 - (2 * t));
    }

    /// <summary>A circular arc over the segment: 0 at both ends and the full height in the middle.</summary>
    private float Arc(float fromMiddle, float halfLength)
    {
        // Radius of the circle through both ends and the peak: half length 30 and height 5 give
        // 925 / 10 = 92.5. The check keeps a maxHeight of 0 from dividing by zero.
        var radius = maxHeight > 0 ? ((halfLength * halfLength) + (maxHeight * maxHeight)) / (2 * maxHeight) : 0;
        // At 30 from the middle the root is 87.5, so the height is 5 - (92.5 - 87.5) = 0. The
        // inner Max keeps the root from a negative number.
        return maxHeight - (radius - MathF.Sqrt(MathF.Max((radius * radius) - (fromMiddle * fromMiddle), 0)));
    }
}
