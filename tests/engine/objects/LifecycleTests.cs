/*
 * Checks when components receive their callbacks and in what order, along with scene changes,
 * pausing and reparenting. Probes write lines such as "a.enabled" into one journal, and a test
 * steps the Driver and compares the drained text, so a missing, extra or misplaced callback shows
 * up alike. Draining also discards the lines of the set-up, which must happen before the part
 * under test.
 */
namespace Engine.Tests.Objects;

public class LifecycleTests
{
    [Fact]
    public void AComponentIsCreatedAtItsFirstActivationAndDestroyedAtTheEndOfTheFrame()
    {
        using var app = new Driver();
        var parent = new SceneObject("p") { Active = false };
        var probe = new SceneObject("a", parent).Add<Probe>();
        Assert.Equal("", Probe.Drain());

        parent.Active = true;
        Assert.Equal("a.created a.enabled", Probe.Drain());

        parent.Destroy();
        // Destroy only marks the object. It still gets its first frame and is torn down at the end
        // of that frame, so the second step adds nothing.
        Assert.True(probe.Exists());
        app.Step(2);
        Assert.Equal("a.first a.frame a.disabled a.destroyed", Probe.Drain());
        Assert.False(probe.Exists());
    }

    [Fact]
    public void AFrameKeepsItsDeclaredOrderAndSurvivesErrorsAndDeactivation()
    {
        using var app = new Driver();
        var (a, b, c) = (new SceneObject("a").Add<Probe>(), new SceneObject("b").Add<Probe>(), new SceneObject("c").Add<Probe>());
        // Created last but expected first in the journal, so the run order decides and not the
        // order of creation.
        var early = new SceneObject("early").Add<EarlyProbe>();
        app.Step();
        Probe.Drain();
        early.EachFrame = () => throw new InvalidOperationException("boom");
        a.EachFrame = () => b.Owner.Active = false;

        app.ExpectError("boom");
        app.Step();

        // The early probe notes its frame before it throws, and the frame goes on. b is disabled
        // during a's turn and loses its own frame, while c still gets one.
        Assert.Equal("early.frame a.frame b.disabled c.frame", Probe.Drain());
        Assert.True(c.IsRunning);
    }

    [Fact]
    public void AComponentSwitchedOnInMidFrameStillBeginsWithItsFirstFrame()
    {
        using var app = new Driver();
        var early = new SceneObject("early").Add<EarlyProbe>();
        var pooled = new SceneObject("pooled").Add<Probe>();
        pooled.Enabled = false;
        // Runs again in the second step, where the probe is already enabled, so no second
        // "enabled" is noted.
        early.EachFrame = () => pooled.Enabled = true;
        Probe.Drain();

        app.Step(2);

        // The pooled probe gets one frame in two steps: it is skipped in the frame that enables
        // it, and its first-frame callback still comes before that one frame.
        Assert.Equal("early.first early.frame pooled.enabled pooled.first early.frame pooled.frame", Probe.Drain());
    }

    [Fact]
    public void ASceneWaitsForActivationAndReplacesAllButKeptObjects()
    {
        using var app = new Driver(("Scenes/One.yaml", "children: {x: {Probe: }}"));
        app.LoadScene("One");
        var kept = new SceneObject("kept");
        kept.KeepAcrossScenes();
        var load = Scenes.Load("One");
        load.AllowActivation = false;
        // The event passes the scene's name, which lands in the journal as "One" and marks the
        // moment between enabling and the first frame.
        Scenes.Loaded += Probe.Journal.Add;
        // However many frames pass, the load waits at Ready until activation is allowed.
        app.Step(5);
        Assert.Equal((SceneLoad.Ready, false), (load.Progress, load.IsDone));
        Probe.Drain();

        load.AllowActivation = true;
        app.Step();

        // One step does the whole exchange: the old x is gone before the new one is created.
        Assert.Equal("x.disabled x.destroyed x.created x.enabled One x.first x.frame", Probe.Drain());
        Assert.Same(kept, Scenes.FindObject("kept"));
    }

    [Fact]
    public void PauseAlternatesAndQuitComesBeforeDestruction()
    {
        var app = new Driver();
        new SceneObject("a").Add<Probe>();
        // The list is kept in a local because Journal belongs to the host, which has ended when
        // the lines are compared.
        var journal = Probe.Journal;
        journal.Clear();

        // Only changes are told: the first false and the second true repeat the current state and
        // leave no line.
        Array.ForEach([false, true, true, false], app.Host.SetPaused);
        app.Dispose();

        Assert.Equal(["a.paused", "a.resumed", "a.quit", "a.disabled", "a.destroyed"], journal);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPlacementEvenUnderAFlatParent()
    {
        using var app = new Driver();
        var parent = new SceneObject { Position = new(5, 1, 0), Rotation = 90, LocalScale = new(2, 2, 0) };
        var child = new SceneObject { Position = new(5, 5, 0), Rotation = 30 };

        child.SetParent(parent);

        // The child lies (0, 4) from the parent. Turned back by 90 degrees that is (4, 0), and
        // halved by the scale it is (2, 0).
        Assert.True(Vector3.Distance(new(2, 0, 0), child.LocalPosition) < 1e-4f);
        // The parent's zero z scale cannot be divided by, so the child's z scale stays 1 while x
        // and y become 0.5.
        Assert.Equal((30f, new Vector3(0.5f, 0.5f, 1f)), (child.Rotation, child.LocalScale));
        parent.Position += Vector3.UnitX;
        Assert.True(Vector3.Distance(new(6, 5, 0), child.Position) < 1e-4f);
    }
}
