namespace Rimfall.UI.InGame;

/// <summary>The moment of slow motion under an announcement.</summary>
internal static class TimeScaleEasing
{
    private const float SlowScale = 0.25f;
    private const float CardEaseSeconds = 0.5f;
    private const float CardHoldSeconds = 0.25f;

    /// <summary>The slow motion that both kinds of card use.</summary>
    public static IEnumerator<Wait> CardBeat() => SlowBeat(CardEaseSeconds, static () => Wait.Seconds(CardHoldSeconds));

    /// <summary>Eases down to a quarter speed, holds, and eases back to 1. A paused game stays paused: the easing waits.</summary>
    public static IEnumerator<Wait> SlowBeat(float easeSeconds, Func<Wait> hold) =>
        EaseTo(SlowScale, easeSeconds).Concat(Holding(hold)).Concat(EaseTo(1, easeSeconds)).GetEnumerator();

    private static IEnumerable<Wait> Holding(Func<Wait> hold)
    {
        yield return hold();
    }

    private static IEnumerable<Wait> EaseTo(float target, float seconds)
    {
        float? origin = null;
        for (var elapsed = 0f; elapsed < seconds;)
        {
            if (Clock.Scale > 0)
            {
                origin ??= Clock.Scale;
                elapsed += Clock.UnscaledDelta;
                Clock.Scale = elapsed < seconds ? Scalar.Lerp(origin.Value, target, elapsed / seconds) : target;
            }

            yield return Wait.Frame;
        }
    }
}
