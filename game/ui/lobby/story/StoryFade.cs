/*
 * Moves a cover's alpha to a target over half a second, one step per frame, for callers that wait
 * on the routine.
 */
namespace Rimfall.UI.Lobby;

/// <summary>The fade round a dialogue and between its backgrounds.</summary>
internal static class StoryFade
{
    private const float Seconds = 0.5f;

    public static IEnumerator<Wait> CorFadeInOut(this UiGroup cover, float target)
    {
        // Starts from the present alpha, so an interrupted fade goes on without a jump.
        var start = cover.Alpha;
        var elapsed = 0f;
        while (elapsed < Seconds)
        {
            elapsed += Clock.Delta;
            cover.Alpha = Scalar.Lerp(start, target, elapsed / Seconds);
            yield return Wait.Frame;
        }
    }
}
