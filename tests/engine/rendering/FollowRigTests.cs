/*
 * Drives a camera rig that frames a target group, and checks where the camera ends up. The
 * constructor loads the Ride scene and steps once, so that the rig has already framed Rider when a
 * test begins. xUnit builds the class anew for each test, so changes to the group, the clock or
 * the camera do not carry over.
 */
namespace Engine.Tests.Rendering;

public sealed class FollowRigTests : IDisposable
{
    private readonly Driver app = new(("Scenes/Ride.yaml", """
        children:
          Eye: {Camera: {}}
          Rider: {TargetGroup: {members: [{target: .}]}}
          Rig: {FollowRig: {follow: Rider, minSize: 5, screenPoint: [0.25, 0.5], damping: 0.05}, ShakeSource: {velocity: [0, 0.5]}}
          Gate: {position: [30, 0], TargetGroup: {members: [{target: .}]}}
        """));

    private readonly FollowRig rig;
    private readonly Camera camera;

    public FollowRigTests()
    {
        app.LoadScene("Ride");
        app.Step();
        (rig, camera) = (Scenes.Find<FollowRig>()!, Camera.Main!);
    }

    [Fact]
    public void KeepsTheFirstMemberInViewWhenTheGroupCannotFit()
    {
        var rider = Scenes.FindObject("Rider")!;
        // The new object stays at the origin while the rider goes 200 up, too far apart for one
        // view, so the rig has to favour the first member.
        rig.Follow!.Add(new SceneObject("Ground"));
        rider.Position = new Vector3(0, 200, 0);

        app.Run(2);

        Assert.True(camera.View.Contains(rider.Position.XY()));
    }

    [Fact]
    public void HoldsAFastTargetSteadyThroughUnevenFrames()
    {
        var rider = rig.Follow!.Owner;
        Assert.Equal(0.25f, camera.WorldToViewport(Vector2.Zero).X, 0.001f);
        var places = new List<float>();
        for (var frame = 0; frame < 90; frame++)
        {
            // Frames last 0.03, 0.01 and 0.01 s in turn, and the rider moves 1.2 or 0.4 units to
            // keep a speed of 40.
            var seconds = frame % 3 == 0 ? 0.03f : 0.01f;
            rider.Position += new Vector3(40 * seconds, 0, 0);
            app.Tick(seconds);
            places.Add(camera.WorldToScreen(rider.Position.XY()).X);
        }

        // The first 60 frames, 1 s in all, let the damping of 0.05 settle. After that the rider
        // may wander by a tenth of a pixel.
        Assert.InRange(places[60..].Max() - places[60..].Min(), 0, 0.1f);
    }

    [Fact]
    public void WidensForAGroupAndGlidesToAnother()
    {
        var gate = Scenes.FindObject("Gate")!;
        rig.Follow!.Add(gate);
        app.Run(3);
        // Rider at 0 and Gate at 30 span 30 units, which take up the share Fill of the view's
        // width.
        Assert.Equal(30 / rig.Fill, camera.View.Width, 0.1f);

        var before = camera.Owner.Position;
        rig.Follow = gate.Require<TargetGroup>();
        app.Step();
        Assert.InRange(Vector3.Distance(before, camera.Owner.Position), 0, 1);
        app.Run(4);
        Assert.Equal(5, camera.Size);
        Assert.Equal(0.25f, camera.WorldToViewport(gate.Position.XY()).X, 0.001f);
    }

    [Fact]
    public void ShakesWithinTheStrongestImpulseAndSettlesEvenWhenPaused()
    {
        Clock.Scale = 0;
        rig.Require<ShakeSource>().Fire();
        rig.Require<ShakeSource>().Fire();
        app.Step();
        // Two impulses of 0.5 fired together would reach 1 if they added up; the limit just above
        // 0.5 shows that the stronger one counts.
        Assert.InRange(camera.Owner.Position.Y, 0.2f, 0.501f);

        app.Run(0.3f);
        Assert.Equal(0, camera.Owner.Position.Y);
    }

    public void Dispose() => app.Dispose();
}
