/*
 * Checks how bodies move: forces, smooth progress between steps, teleporting, fast falls and
 * kinematic moves. The scene helpers of PhysicsScene lay the ground and build carts with wheels,
 * and App advances the time. Speeds are set or pushed first, then the run is made, and positions
 * are read afterwards or frame by frame.
 */
namespace Engine.Tests.Physics;

public sealed class BodyTests : PhysicsScene
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ForcesActForOneStepWithOrWithoutASolidShape(bool isSolid)
    {
        var body = new SceneObject("Ball").Add<Body>();
        body.Owner.Add<CircleCollider>().IsTrigger = !isSolid;
        body.Mass = 2;
        body.AddForce(new Vector2(100, 0));
        body.AddImpulse(new Vector2(6, 0));

        App.Run(1);

        // The force of 100 acts for one step of 0.02 s and gives mass 2 a speed of 1; the impulse
        // of 6 adds 3. A force that stayed on would reach about 50 within the second.
        Assert.Equal(4, body.Velocity.X, 0.01f);
        Assert.Equal(-9.8f, body.Velocity.Y, 0.25f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0.2f)]
    public void EveryFrameShowsEvenProgress(float timeScale)
    {
        Ground("Road", 0, 100);
        var cart = Cart(2, 0);
        App.Run(1);
        Roll(cart, 12);
        App.Run(0.5f);
        Clock.Scale = timeScale;
        // One frame passes unmeasured, so that the change of scale does not fall into the first
        // difference.
        App.Step();

        for (var frame = 0; frame < 60; frame++)
        {
            var before = cart.Position.X;
            App.Step();
            // There are 60 frames but only 50 steps a second, so raw step positions would advance
            // 0.24 in some frames and nothing in others. The shown position must move 0.2 each
            // frame, or 0.04 at scale 0.2.
            Assert.Equal(12 * timeScale / 60, cart.Position.X - before, 0.002f);
            Assert.Equal(0.8f, Wheel(cart, "Front").Position.X - cart.Position.X, 0.01f);
        }
    }

    [Fact]
    public void MovingTheRootTakesItsWheelsAlongAndASpringBearsTheLanding()
    {
        Ground("Road", 0, 100);
        var cart = Cart(2, 0);
        Roll(cart, 10);
        App.Run(0.51f);

        Roll(cart, 0);
        cart.Position = new Vector2(60, 8);
        var deepest = 0f;
        for (var frame = 0; frame < 180; frame++)
        {
            App.Step();
            // The peak is kept because the spring is deepest only for a moment after the drop from
            // height 8.
            deepest = MathF.Max(deepest, cart.Require<WheelJoint>().Compression);
        }

        Assert.Equal(60.8f, Wheel(cart, "Front").Position.X, 0.2f);
        Assert.Equal(0, cart.Position.Y, 0.05f);
        Assert.InRange(deepest, 0.1f, 0.5f);
    }

    [Fact]
    public void AFastBodyDoesNotPassThroughTheGroundAndAFrozenOneStays()
    {
        Ground("Road", 0, 20);
        var fast = Cart(5, 10);
        fast.AddImpulse(new Vector2(0, -150));
        var frozen = Cart(15, 10);
        frozen.FreezePosition = true;

        App.Run(0.5f);

        Assert.True(Wheel(fast, "Back").Position.Y > 0.4f);
        // Unfrozen, it would have fallen about 1.2 in this half second.
        Assert.Equal(new Vector2(15, 10), frozen.Position);
    }

    [Fact]
    public void AMoveRequestArrivesWithoutLeavingSpeedBehind()
    {
        var body = new SceneObject("Lift").Add<Body>();
        body.Kind = BodyKind.Kinematic;
        body.MovePosition(new Vector2(30, 4));
        body.MoveRotation(45);

        App.Run(0.2f);

        // Covering 30 units in one step would amount to a speed of 1500, so any left over would
        // carry the body past its target.
        Assert.Equal((new Vector2(30, 4), 45f, Vector2.Zero), (body.Position, body.Rotation, body.Velocity));
    }
}
