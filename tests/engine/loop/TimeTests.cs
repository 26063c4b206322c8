/*
 * Checks game time, routines, tasks and the seeded random numbers against the Driver's manual
 * clock. Time passes only when a test calls Run, Step or Await, so the number of steps and the
 * state of a delay can be stated exactly. Routines are started on a Probe, since they belong to a
 * component, and they write into local lists that are compared after the run.
 */
using Engine.Tests.Objects;

namespace Engine.Tests.Loop;

public class TimeTests
{
    /// <summary>
    /// A step lasts 0.02 s of game time, so one second holds 50 steps at scale 1 and 10 at scale
    /// 0.2, where only 0.2 s of game time pass.
    /// </summary>
    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0.2f, 10)]
    [InlineData(0f, 0)]
    public void TheTimeScaleChangesHowManyStepsASecondHas(float scale, int steps)
    {
        using var app = new Driver();
        Clock.Scale = scale;
        var deltas = new List<float>();
        IEnumerator<Wait> Count()
        {
            while (true)
            {
                yield return Wait.Step;
                deltas.Add(Clock.Delta);
            }
        }

        new SceneObject().Add<Probe>().StartRoutine(Count());
        var (scaled, real) = (MainLoop.Delay(0.5f), MainLoop.RealDelay(0.5f));
        app.Run(1f);

        // The scale changes how many steps there are, never their length: Delta inside a step
        // stays Clock.Step.
        Assert.Equal(Enumerable.Repeat(Clock.Step, steps), deltas);
        // At scale 0.2 the scaled delay has counted 0.2 s of its 0.5 s, while the real one ignores
        // the scale.
        Assert.Equal((scale == 1f, true), (scaled.IsCompleted, real.IsCompleted));
    }

    [Theory]
    [InlineData("disable", "begun inner done")]
    [InlineData("deactivate", "begun")]
    [InlineData("stop", "begun")]
    [InlineData("stop inside", "begun inner")]
    public void ARoutineEndsWithItsObjectOrItsHandle(string how, string expected)
    {
        using var app = new Driver();
        var probe = new SceneObject().Add<Probe>();
        var seen = new List<string>();
        IEnumerator<Wait> Inner()
        {
            yield return Wait.Seconds(0.1f);
            if (how == "stop inside")
            {
                // Stopping does not cut off the code that is running: "inner" is still noted, and
                // the routine ends at its next yield, so "done" never comes.
                probe.StopAllRoutines();
            }

            seen.Add("inner");
            yield return Wait.Frame;
        }

        IEnumerator<Wait> Outer()
        {
            seen.Add("begun");
            yield return Wait.For(Inner());
            seen.Add("done");
        }

        // StartRoutine runs Outer up to its first yield at once, which is why "begun" is seen even
        // when the object is deactivated right after.
        var routine = probe.StartRoutine(Outer());
        probe.Enabled = how != "disable";
        probe.Owner.Active = how != "deactivate";
        // Stopping null does nothing, so the other cases pass through here unchanged.
        probe.StopRoutine(how == "stop" ? routine : null);
        app.Run(1f);

        Assert.Equal(expected, string.Join(' ', seen));
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void TasksComeBackToTheMainLoopAndTheirFailuresAreLogged()
    {
        using var app = new Driver();
        using var cancel = new CancellationTokenSource();
        async Task<bool> Travel()
        {
            var wasOnMain = await Background.Run(() => MainLoop.IsCurrentThread);
            return !wasOnMain && MainLoop.IsCurrentThread;
        }

        async Task Fail()
        {
            await MainLoop.NextFrame();
            throw new InvalidOperationException("unawaited");
        }

        var (travel, endless) = (Travel(), MainLoop.Delay(1000f, cancel.Token));
        cancel.Cancel();
        Fail().Forget();
        // Fail throws only after the next frame, so the error must be announced before Step lets
        // it be logged.
        app.ExpectError("unawaited");
        app.Step();

        Assert.True(endless.IsCanceled);
        // With no time allowed, the single step above must already have brought Travel back from
        // the worker thread.
        Assert.True(app.Await(travel, within: 0f));
    }

    [Fact]
    public void DiceReplayFromTheSeedAndNoiseVariesAlongTheAxis()
    {
        using var app = new Driver();
        int[] Roll() => [.. Enumerable.Range(0, 200).Select(_ => Dice.Range(2, 5))];
        var first = Roll();
        app.Relaunch();
        // Sampled between the relaunch and the second Roll, so the equal rolls also show that
        // noise draws nothing from the dice.
        var noise = Enumerable.Range(0, 2000).Select(x => Noise.Perlin(x * 0.05f, 0f)).ToList();

        Assert.Equal(first, Roll());
        // The upper bound is exclusive, so 5 never appears; equal bounds, as in Range(7, 7), give
        // that number.
        Assert.Equal([2, 3, 4], first.Distinct().Order());
        Assert.Equal(7, Dice.Range(7, 7));
        Assert.InRange(noise.Min(), 0f, 0.25f);
        Assert.InRange(noise.Max(), 0.75f, 1f);
    }
}
