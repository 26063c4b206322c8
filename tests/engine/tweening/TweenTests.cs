/*
 * Runs tweens on a scene object by stepping a Driver through simulated time, then compares the
 * values, the completion calls and whether the tweens are still alive. Every test has its own
 * instance of the class, so app and box are fresh, and Dispose shuts the driver down afterwards.
 * Tweens start when they are created and advance only while app runs or steps. Unless a test picks
 * an ease, the expected values follow OutQuad, which has covered three quarters of the way at half
 * time.
 */
namespace Engine.Tests.Tweening;

public sealed class TweenTests : IDisposable
{
    /// <summary>
    /// Stays above box, since field initialisers run in order and box is to be created with the
    /// driver already up.
    /// </summary>
    private readonly Driver app = new(("Scenes/Empty.yaml", "children: {}"));
    private readonly SceneObject box = new("Box");

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.InBack, 0.5f, -0.0877f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.7656f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.0156f)]
    [InlineData(Ease.Step, 0.99f, 0f)]
    public void EasesHaveTheirUsualShapes(Ease ease, float progress, float expected) => Assert.Equal(expected, ease.Apply(progress), 0.001f);

    /// <summary>
    /// The box is hidden but kept across scenes, so its tween ends during the load and the second
    /// after it. Doomed goes with the old scene, and its callback would have raised the count to
    /// 11.
    /// </summary>
    [Fact]
    public void ATweenOutlivesDeactivationAndSceneLoadsButNotItsObject()
    {
        var completions = 0;
        box.KeepAcrossScenes();
        box.Active = false;
        box.TweenLocalMoveX(10, 1).OnComplete(() => completions++);
        var doomed = new SceneObject("Doomed").TweenScale(2, 1).OnComplete(() => completions += 10);
        app.Run(0.5f);
        Assert.Equal(7.5f, box.Position.X, 0.01f);

        app.LoadScene("Empty");
        app.Run(1);
        Assert.Equal((10f, 1, false), (box.Position.X, completions, doomed.IsAlive));
    }

    [Fact]
    public void OnlyUnscaledTweensMoveWhileTimeStands()
    {
        Clock.Scale = 0;
        // Both tweens would be over within the 0.2 seconds, so the rotation still at zero comes
        // from the stopped clock alone.
        box.TweenScale(2, 0.1f).Unscaled();
        box.TweenRotation(90, 0.1f);
        app.Run(0.2f);
        Assert.Equal((2f, 0f), (box.LocalScale.X, box.Rotation));
    }

    [Theory]
    [InlineData(true, 4f, 1)]
    [InlineData(false, 3f, 0)]
    public void KillingByTargetJumpsToTheEndOnlyWhenCompleting(bool complete, float x, int expectedCompletions)
    {
        var completions = 0;
        box.TweenLocalMoveX(4, 1).OnComplete(() => completions++);
        // Lasts 5 seconds, well past the 1.5 that are run, so it can only be dead if killing the
        // tweens of box reached it too.
        var bystander = new SceneObject().TweenScale(2, 5);
        app.Run(0.5f);
        box.KillTweens(complete);
        app.Run(1);
        Assert.Equal(x, box.Position.X, 0.01f);
        Assert.Equal((expectedCompletions, true), (completions, bystander.IsAlive));
    }

    [Fact]
    public void RapidPunchesDoNotDriftTheScale()
    {
        for (var i = 0; i < 5; i++)
        {
            // Completing puts the scale back to 1 before the next punch reads it. A plain kill at
            // the peak would leave 1.2 as the new base, and the punches would add up.
            box.KillTweens(complete: true);
            box.TweenPunchScale(0.2f, 0.2f);
            // Half of the punch's duration, which is its peak of 1 + 0.2.
            app.Run(0.1f);
            Assert.Equal(1.2f, box.LocalScale.X, 0.01f);
        }

        app.Run(0.2f);
        Assert.Equal(Vector3.One, box.LocalScale);
    }

    /// <summary>
    /// The first part lasts as long as its longest member, 0.4 seconds, so the call sees X at 5.
    /// The delay ends at 0.5, and the last tween then leads from 3 to 1 in a second. After one
    /// second it is halfway, at 2; had it read its start when it was created, it would have begun
    /// at 1 and never moved.
    /// </summary>
    [Fact]
    public void EachPartOfASequenceStartsFromWhatTheOneBeforeLeft()
    {
        var seen = new List<float>();
        Tween.Sequence()
            .Append(box.TweenScale(3, 0.2f)).Join(box.TweenLocalMoveX(5, 0.4f))
            .AppendCall(() => seen.Add(box.Position.X))
            .AppendDelay(0.1f)
            .Append(box.TweenScale(1, 1).Eased(Ease.Linear))
            .OnComplete(() => seen.Add(box.LocalScale.X));
        app.Run(1);
        Assert.Equal(2, box.LocalScale.X, 0.01f);

        // Killing by target reaches the sequence through the tweens inside it. Completing runs its
        // OnComplete at scale 1 without repeating the call that was already made.
        box.KillTweens(complete: true);
        Assert.Equal([5f, 1f], seen);
    }

    [Fact]
    public void ATweenPausesAndRestartsFromItsFirstValue()
    {
        var tween = box.TweenLocalMoveX(10, 1).Eased(Ease.Linear);
        app.Run(0.75f);
        tween.Pause();
        app.Run(1);
        Assert.Equal(7.5f, box.Position.X, 0.01f);

        // Restarting also ends the pause. It leads from 0 again, giving 2.5 after a quarter
        // second, where a start from the current 7.5 would give 8.125.
        tween.Restart();
        app.Run(0.25f);
        Assert.Equal(2.5f, box.Position.X, 0.01f);
    }

    [Fact]
    public void AFailingTweenIsDroppedAndTheOthersGoOn()
    {
        app.ExpectError("broken");
        var failing = Tween.Value(0, 1, 1, _ => throw new InvalidOperationException("broken"));
        // Short enough to end within the single step below, in which the other tween throws.
        box.TweenScale(2, 0.01f);
        app.Step();
        Assert.Equal((false, 2f), (failing.IsAlive, box.LocalScale.X));
    }

    [Fact]
    public void TheTypewriterCountsLettersNotTagsAndLetsGoWhenKilled()
    {
        var label = box.Add<Label>();
        label.TweenText("<color=#ff0000>abcde</color>fghij", 1).Eased(Ease.Linear);
        // Ten letters in one second make 5.5 at this time, which is cut to 5 whole letters.
        // Counting the tags as well would show more.
        app.Run(0.55f);
        Assert.Equal(5, label.VisibleCharacters);

        label.KillTweens();
        // Without a typewriter the count goes back to -1 rather than staying at the 5 reached.
        Assert.Equal(-1, label.VisibleCharacters);
    }

    /// <summary>
    /// A list spreads its values evenly over 0 to 1, so 0.25 lies midway between the first two of
    /// three. A map gives times itself: 0.5 of the 2 seconds toward 8 is 2, and a step key holds
    /// the 8 until time 3. Before the first key its value applies, and a bare name is an ease.
    /// </summary>
    [Theory]
    [InlineData("[0, 10, 20, 20]", 0.9f, 20f)]
    [InlineData("[0, 10, 0]", 0.25f, 5f)]
    [InlineData("{0: 0, 2 linear: 8, 3 step: 0}", 0.5f, 2f)]
    [InlineData("{0: 0, 2 linear: 8, 3 step: 0}", 2.9f, 8f)]
    [InlineData("{1: 4, 2: 6}", 0f, 4f)]
    [InlineData("outQuad", 0.5f, 0.75f)]
    public void CurvesAreReadInEveryWrittenForm(string yaml, float time, float expected) =>
        Assert.Equal(expected, YamlValue.Parse(yaml).As<Curve>().Evaluate(time), 0.001f);
}
