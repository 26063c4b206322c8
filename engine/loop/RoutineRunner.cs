/*
 * Starts routines at once and keeps only those that reach a wait.
 */
namespace Engine.Loop;

/// <summary>Resumes the waiting routines in the order in which they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> waiting = [];

    public void Start(Routine routine)
    {
        routine.Begin();
        if (!routine.IsDone)
        {
            waiting.Add(routine);
        }
    }

    public void Resume(WaitKind phase)
    {
        // The count is fixed first, so a routine started during this pass is not resumed until a
        // later one. Finished ones stay listed until the end of the frame, which keeps the indexes
        // valid.
        for (int i = 0, count = waiting.Count; i < count; i++)
        {
            waiting[i].ResumeIfDue(phase);
        }

        if (phase == WaitKind.EndOfFrame)
        {
            waiting.RemoveAll(static routine => routine.IsDone);
        }
    }
}
