using System.Diagnostics;

namespace Rimfall.Desktop;

/// <summary>Measures frames, and holds them to a rate when the display's own refresh does not.</summary>
internal sealed class FramePacer
{
    private static readonly TimeSpan Nap = TimeSpan.FromMilliseconds(1);

    private readonly Stopwatch watch = Stopwatch.StartNew();
    private TimeSpan due;
    private TimeSpan last;

    /// <summary>Counts the next frame from now.</summary>
    public void Restart() => due = last = watch.Elapsed;

    /// <summary>
    /// Waits for the next frame's turn, calling <paramref name="meanwhile"/> often, and answers the seconds since the last.
    /// </summary>
    public double Wait(int framesPerSecond, Action meanwhile)
    {
        var period = framesPerSecond > 0 ? TimeSpan.FromSeconds(1.0 / framesPerSecond) : TimeSpan.Zero;

        // Keeping to a schedule lets small delays even out; after a long one the schedule starts anew.
        due = watch.Elapsed > due + 2 * period ? watch.Elapsed : due + period;
        meanwhile();
        while (watch.Elapsed + Nap < due)
        {
            Thread.Sleep(Nap);
            meanwhile();
        }

        var previous = last;
        last = watch.Elapsed;
        return (last - previous).TotalSeconds;
    }
}
