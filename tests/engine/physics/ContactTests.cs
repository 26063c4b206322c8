/*
 * Checks that contacts are reported once per real touch and that crossing seams does not disturb
 * rolling wheels. ContactLog components collect "+Name" and "-Name" entries while App runs, and
 * the tests compare the lists. Carts, roads and triggers come from the PhysicsScene helpers.
 */
namespace Engine.Tests.Physics;

public sealed class ContactTests : PhysicsScene
{
    [Fact]
    public void CrossingAnOutlineIsOneTouchForEachWheel()
    {
        // 200 edges: a ramp of 100 up to a cliff, where the cart flies off, then 100 flat ones to land and roll off the end.
        Ground("Road", 0, 200, x => x <= 100 ? 3f * x / 100 : 0);
        var cart = Cart(2, 0.2f);
        var wheels = new[] { LogOf(Wheel(cart, "Front")), LogOf(Wheel(cart, "Back")) };
        App.Run(1);
        Roll(cart, 25);

        App.RunUntil(() => cart.Position.X > 99);
        // The wheels have crossed some hundred edges by now, and passing from one to the next must
        // not end the touch or begin another.
        Assert.All(wheels, log => Assert.Equal(["+Road"], log));

        App.RunUntil(() => cart.Position.X > 210);
        Assert.All(wheels, log =>
        {
            // Four entries are the least: touch, cliff, landing, end of the road. The rest leaves
            // room for two bounces.
            Assert.InRange(log.Count, 4, 8);
            Assert.Equal(Enumerable.Range(0, log.Count).Select(i => i % 2 == 0 ? "+Road" : "-Road"), log);
        });
    }

    [Theory]
    [InlineData(7)]
    [InlineData(33)]
    [InlineData(70)]
    public void WheelsKeepTheirSpeedAndHeightOverSeams(float speed)
    {
        for (var i = 0; i < 30; i++)
        {
            // Pieces start 10 apart and are 11 long, so neighbours overlap by 1: Road0 covers 0 to
            // 11, Road1 10 to 21. The last ends at 301, beyond the 280 where the loop stops.
            Ground($"Road{i}", i * 10, 11);
        }

        var cart = Cart(2, 0.05f);
        App.Run(1);
        Roll(cart, speed);

        while (cart.Position.X < 280)
        {
            App.Step();
            Assert.InRange(cart.Position.Y, -0.05f, 0.05f);
            // Also keeps the loop finite, since a cart that slows down or sticks fails here.
            Assert.InRange(cart.Velocity.X, speed * 0.97f, speed * 1.01f);
        }
    }

    [Fact]
    public void ReshapingDisablingAndDestroyingEndAContact()
    {
        var road = Ground("Road", 0, 20);
        var log = LogOf(Wheel(Cart(5, 0), "Front"));
        App.Run(1);

        Shape(road, 20, _ => 0);
        App.Run(0.5f);
        road.Enabled = false;
        // No step runs between the two switches, yet the old contact must end and a new one begin.
        road.Enabled = true;
        App.Run(0.5f);
        road.Owner.Destroy();
        App.Run(0.1f);

        // Reshaping to a flat outline and re-enabling each give an exit and an enter, and
        // destroying gives the last exit.
        Assert.Equal(["+Road", "-Road", "+Road", "-Road", "+Road", "-Road"], log);
    }

    [Fact]
    public void TriggersOfKinematicBodiesReachTheColliderAndItsBodyButOnlyOnLayersThatMeet()
    {
        var mover = new SceneObject("Mover").Add<Body>();
        mover.Kind = BodyKind.Kinematic;
        mover.Velocity = new Vector2(5, 0);
        mover.Owner.Add<ContactLog>();
        var sensor = Trigger<CircleCollider>("Sensor", 0, mover.Owner);
        var gate = Trigger<BoxCollider>("Gate", 3);
        gate.Owner.Add<Body>().Kind = BodyKind.Kinematic;
        // The mover travels from 0 to 10 and crosses this one as well, but its layer does not meet
        // the sensor's, so it appears in no log.
        Trigger<BoxCollider>("Ghost", 6).Owner.Layer = Layers.IndexOf("Ghost");

        App.Run(2);

        Assert.Equal(["+Gate", "-Gate"], LogOf(sensor));
        Assert.Equal(["+Gate", "-Gate"], LogOf(mover));
        // The gate is told of the collider that touched it, hence Sensor and not Mover.
        Assert.Equal(["+Sensor", "-Sensor"], LogOf(gate));
    }
}


