/*
 * Computes every easing shape from the rising "in" formula of its family. Apply settles the ends
 * and the two shapes without a family, then splits the rest into family and form, and mirrors or
 * halves what In returns.
 */
namespace Engine.Tweening;

/// <summary>The formulas behind <see cref="Ease"/>.</summary>
public static class Easing
{
    private const int FormsPerFamily = 3;
    private const float BackOvershoot = 1.70158f;

    /// <summary>Shapes a progress in [0, 1]. The ends are exact; back and elastic shapes leave the range in between.</summary>
    public static float Apply(this Ease ease, float progress)
    {
        if (progress <= 0 || progress >= 1)
        {
            return Math.Clamp(progress, 0, 1);
        }

        if (ease < Ease.InSine)
        {
            return ease == Ease.Linear ? progress : 0;
        }

        // Relies on the order of the enum, three forms to a family from InSine on: InOutCubic lies
        // 8 after InSine, so its form is 2 and its family InCubic.
        var form = (ease - Ease.InSine) % FormsPerFamily;
        var family = ease - form;
        // Out is the in shape turned half round, so OutQuad at 0.25 is 1 - 0.75 * 0.75 = 0.4375.
        return form switch
        {
            0 => In(family, progress),
            1 => 1 - In(family, 1 - progress),
            _ when progress < 0.5f => In(family, 2 * progress) / 2,
            _ => 1 - In(family, 2 - 2 * progress) / 2,
        };
    }

    private static float In(Ease family, float t) => family switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InExpo => MathF.Pow(2, 10 * t - 10),
        Ease.InBack => t * t * ((BackOvershoot + 1) * t - BackOvershoot),
        Ease.InElastic => -MathF.Pow(2, 10 * t - 10) * MathF.Sin((10 * t - 10.75f) * MathF.Tau / 3),
        _ => 1 - Bounces(1 - t),
    };

    /// <summary>A fall and three ever lower hops, all under the same gravity.</summary>
    private static float Bounces(float t)
    {
        // On this scale the fall lasts 1 and the hops 1, 0.5 and 0.25. Each height is the square
        // of half its hop's length, so neighbouring arcs meet at exactly 1.
        var time = t * 2.75f;
        var (apex, height) = time switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 1 / 4f),
            < 2.5f => (2.25f, 1 / 16f),
            _ => (2.625f, 1 / 64f),
        };
        return 1 - height + (time - apex) * (time - apex);
    }
}
