/*
 * Holds the listed tweens and advances them in the order they were added. Parts of a sequence are
 * skipped here, as the sequence seeks them itself.
 */
namespace Engine.Tweening;

/// <summary>Steps the living tweens once a frame, oldest first.</summary>
internal sealed class TweenRunner : HostSystem
{
    private readonly List<Tween> _tweens = [];

    public void Add(Tween tween)
    {
        // Restart adds a tween that may still be listed; a second entry would step it twice a
        // frame.
        if (!tween.IsListed)
        {
            tween.IsListed = true;
            _tweens.Add(tween);
        }
    }

    public void Kill(object target, bool complete)
    {
        // Tweens that a completion action starts are not among those being killed.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (Runs(_tweens[i]) && _tweens[i].Affects(target))
            {
                _tweens[i].Kill(complete);
            }
        }
    }

    protected internal override void Animate()
    {
        // The count is taken beforehand, so tweens started during this pass wait for the next.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            Advance(_tweens[i]);
        }

        // Clearing the flag along with the removal lets a later Restart list the tween again.
        _tweens.RemoveAll(static tween => !(tween.IsListed = Runs(tween)));
    }

    private static bool Runs(Tween tween) => tween.IsAlive && !tween.IsInSequence;

    private static void Advance(Tween tween)
    {
        try
        {
            if (Runs(tween))
            {
                tween.Advance();
            }
        }
        catch (Exception exception)
        {
            tween.Kill();
            HostLog.Exception(exception);
        }
    }
}
