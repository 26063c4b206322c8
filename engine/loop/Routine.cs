/*
 * Drives an iterator from one wait to the next. Begin runs it to its first wait; after that
 * ResumeIfDue continues it when the phase matches and the deadline is due. Nested iterators run in
 * place of their caller, which waits on a stack. An exception at any depth is logged and ends the
 * whole routine.
 */
namespace Engine.Loop;

/// <summary>A running timed routine, and the handle that stops it.</summary>
public sealed class Routine
{
    private IEnumerator<Wait> body;
    private Stack<IEnumerator<Wait>>? callers;
    private Deadline deadline;

    internal Routine(IEnumerator<Wait> body) => this.body = body;

    public bool IsDone { get; private set; }

    /// <summary>A routine that stops itself runs on to its next wait.</summary>
    public void Stop() => IsDone = true;

    internal void ResumeIfDue(WaitKind phase)
    {
        try
        {
            if (!IsDone && deadline.Phase == phase && deadline.IsDue)
            {
                RunToNextWait();
            }
        }
        catch (Exception error)
        {
            Fail(error);
        }
    }

    internal void Begin()
    {
        try
        {
            RunToNextWait();
        }
        catch (Exception error)
        {
            Fail(error);
        }
    }

    private void Fail(Exception error)
    {
        Stop();
        HostLog.Exception(error);
    }

    private void RunToNextWait()
    {
        while (!IsDone)
        {
            if (!body.MoveNext())
            {
                // A finished body ends the routine only if no caller is left; otherwise the caller
                // goes on at once, without waiting a frame. The OR keeps a Stop made during
                // MoveNext.
                IsDone |= callers is not { Count: > 0 };
                body = IsDone ? body : callers!.Pop();
            }
            else if (body.Current is { Kind: WaitKind.Nested, Subject: IEnumerator<Wait> nested })
            {
                (callers ??= new()).Push(body);
                body = nested;
            }
            else
            {
                deadline = new Deadline(body.Current);
                return;
            }
        }
    }
}
