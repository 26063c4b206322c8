/*
 * Runs a scene that mixes most kinds of moving and drawn component, composes each frame, and
 * requires that a warmed-up run allocates no managed memory. The order matters: the hook is set,
 * the scene runs for 3 s, and then the allocation counter is read before and after 120 steps.
 */
namespace Engine.Tests.Rendering;

public sealed class IdleFrameTests
{
    private const string Art = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 800 800" data-border="20 20 20 20">
          <g id="hill" data-origin="400 800"><path d="M0 800V400L400 0l400 400v400z"/></g>
          <g id="head" data-origin="50 50"><circle cx="50" cy="50" r="40" fill="#fff"/></g>
        </svg>
        """;

    /// <summary>
    /// Walker paces from 0 to 3 and back every second, so the camera, the trail and the drifting
    /// hills have new work in each frame and cannot pass by standing still.
    /// </summary>
    private const string Scene = """
        children:
          Eye: {Camera: {}, FollowRig: {follow: Walker}}
          Hills: {TilingLayer: {sprite: "Art#hill", drift: 1, extendDown: true}}
          Ground:
            SplineShape:
              points: [[-9, 0], [0, 1], [9, 0], [9, -5], [-9, -5]]
              style: {bands: [{depth: 1}], texture: "Art#head", edges: ["Art#head"]}
          Walker:
            TargetGroup: {members: [{target: .}]}
            SortingGroup: {}
            Skeleton: {data: Walker}
            Trail: {}
            ParticleEmitter: {loop: true, rate: 60, speed: 2, sprites: ["Art#head"], sizeOverLife: [1, 0]}
            Animator: {default: Pace, clips: {Pace: {length: 1, loop: true, keys: {position.x: [0, 3, 0]}}}}
          Screen:
            Canvas: {}
            children:
              Panel:
                UiRect: {size: [600, 400]}
                Image: {sprite: Art}
                Clip: {}
                ColumnLayout: {}
                children:
                  Title: {Label: {text: "Go <color=#ff0000>on</color>"}}
                  Dial: {Image: {sprite: "Art#head", fill: Clockwise, fillAmount: 0.6}, Button: {}}
        """;

    [Fact]
    public void RunningAndDrawingAnAnimatedSceneAllocatesNothing()
    {
        using var app = new Driver(
            ("Art.svg", Art),
            ("Walker.yaml", "{art: Art, default: Nod, animations: {Nod: {length: 0.5, keys: {head.turn: [0, 20, 0]}}}}"),
            ("Scenes/Idle.yaml", Scene));
        var batches = 0;
        // Composing inside the hook puts the drawing lists under the measurement too. The delegate
        // itself is created before the counter is read.
        app.AfterFrame = () => batches = FrameComposer.Current.Compose().Batches.Length;
        app.LoadScene("Idle");
        // Loading, first rasterising and the growth of buffers belong to this warm-up, in which
        // the 1 s and 0.5 s animations loop several times.
        app.Run(3);

        // This counter adds up what the current thread allocates and does not fall when garbage is
        // collected, so a collection cannot hide an allocation.
        var before = GC.GetAllocatedBytesForCurrentThread();
        app.Step(120);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against a pass that comes from drawing nothing, and against batches that fall
        // apart.
        Assert.InRange(batches, 5, 20);
    }
}
