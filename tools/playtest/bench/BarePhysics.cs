using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using SolverVector = nkast.Aether.Physics2D.Common.Vector2;
using WheelJoint = nkast.Aether.Physics2D.Dynamics.Joints.WheelJoint;

namespace Rimfall.Playtest;

/// <summary>The least a frame of riding could cost: one solver step of a bike on two sprung wheels, driving over rolling ground.</summary>
internal sealed class BarePhysics
{
    private const int Edges = 200;
    private const float EdgeLength = 2;

    private readonly World world = new(new SolverVector(0, -9.81f));

    public BarePhysics()
    {
        var outline = new Vertices(Edges + 1);
        for (var i = 0; i <= Edges; i++)
        {
            var x = i * EdgeLength;
            outline.Add(new SolverVector(x, 3 * MathF.Sin(x / 13) + MathF.Sin(x / 4)));
        }

        world.CreateBody().CreateChainShape(outline);
        var frame = world.CreateRectangle(1.8f, 0.5f, 2, new SolverVector(4, 6), 0, BodyType.Dynamic);
        foreach (var side in new[] { -0.8f, 0.8f })
        {
            var wheel = world.CreateCircle(0.4f, 1, new SolverVector(4 + side, 5.3f), BodyType.Dynamic);
            wheel.FixtureList[0].Friction = 0.9f;
            world.Add(new WheelJoint(frame, wheel, wheel.Position, new SolverVector(0, 1), useWorldCoordinates: true)
            {
                Frequency = 4,
                DampingRatio = 0.7f,
                MotorEnabled = true,
                MotorSpeed = -12,
                MaxMotorTorque = 40,
            });
        }
    }

    public void Step() => world.Step(1 / 60f);
}
