/*
 * Plays skeletal animations on a figure defined in memory and checks where its bones end up, which
 * events are raised and what a frame allocates. The constructor loads a stage and collects the
 * events of one skeleton, whose default animation, Walk, is running when a test begins. Tests then
 * set or queue animations on the player's tracks, run the Driver for some seconds and compare bone
 * positions with values derived from the drawing and the keys.
 */
namespace Engine.Tests.Animation;

public sealed class SkeletonTests : IDisposable
{
    /// <summary>
    /// A hundred drawing units make one unit of the world, measured upwards from the pivot at the
    /// bottom centre, so the nose at (150, 100) rests at (0.5, 1). The foot has no parent and stays
    /// put when the body moves.
    /// </summary>
    private const string Art = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 200" data-pivot="0.5 0">
          <g id="thigh" data-origin="100 120" data-parent="body"><path d="M100 120L130 160" stroke="red"/></g>
          <g id="shin" data-origin="130 160" data-parent="thigh" data-reach="foot"><path d="M130 160L100 200" stroke="red"/></g>
          <g id="ankle" data-origin="100 200" data-parent="shin"/>
          <g id="foot" data-origin="100 200"/>
          <g id="body" data-origin="100 100"><circle cx="100" cy="100" r="30"/></g>
          <g id="nose" data-origin="150 100" data-parent="body"/>
        </svg>
        """;

    /// <summary>
    /// The art has no wing, which is allowed in an included file. Data replaces this Crouch with a
    /// deeper one.
    /// </summary>
    private const string Shared = """
        animations:
          Walk: {length: 1, events: {0.5: step}, keys: {body.x: {0: 0, 1 linear: 100}, wing.turn: 5}}
          Crouch: {length: 1, keys: {body.y: -5}}
        """;

    private const string Data = """
        art: Art
        include: [Shared]
        default: Walk
        mix: 0.2
        animations:
          Crouch: {keys: {body.y: -20}}
          Nod: {length: 1, events: {0: hit, 1: hit}, keys: {body.turn: 90}}
        """;

    private readonly Driver app = new(
        ("Art.svg", Art), ("Shared.yaml", Shared), ("Data.yaml", Data), ("Broken.yaml", Data.Replace("body.turn", "tail.turn")),
        ("Scenes/Stage.yaml", """
            children:
              Camera: {Camera: {}}
              Figure: {Skeleton: {data: Data}, Animator: {default: A, clips: {A: {length: 1, loop: true, keys: {position.z: [0, 1]}}}}}
              Screen: {Canvas: {}, children: {Portrait: {Skeleton: {data: Data}, UiSkeleton: {}}}}
            """));

    private readonly List<string> events = [];
    private readonly Skeleton skeleton;

    public SkeletonTests()
    {
        app.LoadScene("Stage");
        skeleton = Scenes.Find<Skeleton>()!;
        skeleton.Data = skeleton.Data;
        skeleton.Player.EventRaised += events.Add;
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void AOneShotOnAnUpperTrackRaisesItsEventsAndLetsGoWithoutBreakingTheStride()
    {
        var (walk, nod) = (skeleton.Data!.Find("Walk")!, skeleton.Data.Find("Nod")!);
        skeleton.Player.Set(1, nod, loop: false, speed: 2);
        skeleton.Player.QueueEmpty(1, mix: 0, delay: nod.Duration);
        skeleton.Player.Queue(0, walk, loop: true, delay: 0.1f);
        app.Run(0.4f);
        // Walk has carried the body to x 0.4, and Nod's quarter turn has swung the nose from
        // beside it to 0.5 above it.
        AssertAt("nose", 0.4f, 1.5f);

        app.Run(0.4f);
        // At double speed Nod lasts half a second, so the nose is level again at 0.8 + 0.5.
        // Queueing Walk behind itself has not reset its stride.
        AssertAt("nose", 1.3f, 1);
        Assert.Null(skeleton.Player.Current(1));

        app.Run(1);
        // Sorted, because the two tracks' events interleave. In 1.8 seconds Walk passes its
        // half-way mark twice.
        Assert.Equal(["hit", "hit", "step", "step"], events.Order());
    }

    [Fact]
    public void AQueuedAnimationWaitsForTheLoopsEndAndFadesIn()
    {
        var crouch = skeleton.Data!.Find("Crouch")!;
        skeleton.Player.Queue(0, crouch, loop: true);
        app.Run(0.9f);
        Assert.Equal("Walk", skeleton.Player.Current(0)!.Name);

        app.RunUntil(() => skeleton.Player.Current(0) == crouch, within: 0.2f);
        // Half of the 0.2 second mix gives half of Crouch's drop of 0.2. The shared Crouch would
        // give 0.975.
        app.Run(0.1f);
        Assert.Equal(0.9f, skeleton.PointOf("body").Y, 0.01f);
    }

    [Fact]
    public void AReactionPlayedOverTheLoopLeavesNoTrace()
    {
        skeleton.Player.PlayOver(2, "Crouch");
        app.Run(0.5f);
        AssertAt("body", 0.5f, 0.8f);

        // At 1.5 seconds Walk has looped round to x 0.5 again, and the height is back at rest.
        app.Run(1);
        AssertAt("body", 0.5f, 1);
    }

    [Fact]
    public void ALegBendsForwardsToKeepItsFootDown()
    {
        skeleton.Play("Crouch");
        app.Run(0.5f);
        AssertAt("ankle", 0, 0);
        // Thigh and shin are each 0.5 long. Crouching lowers the hip from 0.8 to 0.6, so the knee
        // sits at height 0.3 and sticks out by the root of 0.25 - 0.09, which is 0.4.
        AssertAt("shin", 0.4f, 0.3f);

        skeleton.FlipX = true;
        AssertAt("shin", -0.4f, 0.3f);
    }

    [Fact]
    public void OnlySharedKeysMayNameBonesTheFigureLacks() =>
        Assert.Contains("Broken.yaml:7", Assert.Throws<ContentException>(() => Resources.Load<SkeletonData>("Broken")).Message);

    [Fact]
    public void AnimatingAndDrawingAllocateNothing()
    {
        // Room made in advance keeps the test's own list from growing, and so allocating, during
        // the measurement.
        events.Capacity = 100;
        skeleton.Owner.TweenScale(1.01f, 100);
        long AllocatedInASecond()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 60; frame++)
            {
                app.Host.Tick(Driver.FrameTime);
                FrameComposer.Current.Compose();
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first second is a warm-up whose allocations are ignored; the second has to allocate
        // nothing.
        AllocatedInASecond();
        Assert.Equal(0, AllocatedInASecond());
        // Guards against an empty picture, for which zero allocations would prove nothing.
        Assert.NotEqual(0, FrameComposer.Current.Compose().Vertices.Length);
    }

    private void AssertAt(string bone, float x, float y)
    {
        Assert.Equal(x, skeleton.PointOf(bone).X, 0.01f);
        Assert.Equal(y, skeleton.PointOf(bone).Y, 0.01f);
    }
}
