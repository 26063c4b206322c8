using nkast.Aether.Physics2D.Collision;

namespace Engine.Tests.Physics;

public sealed class ImpactSearchTests
{
    [Fact]
    public void LeavingOutTheSearchesThatFindNothingMovesNoBodyAnyDifferently()
    {
        var (searched, searchesWhenAlways) = Course.Ride(skipsIdleSearches: false);
        var (skipped, searchesWhenNeeded) = Course.Ride(skipsIdleSearches: true);

        Assert.Equal(searched.Count, skipped.Count);
        for (var frame = 0; frame < searched.Count; frame++)
        {
            Assert.True(searched[frame] == skipped[frame], $"The bodies part at frame {frame}.");
        }

        Assert.InRange(searchesWhenNeeded, 1, searchesWhenAlways / 3);
    }

    /// <summary>
    /// Wheels slammed into a flat road so hard that a step would carry their centres through it, each a little further on, so that
    /// the search meets the road right at a corner between two edges for some: a hair before it on one edge, and a hair after
    /// it on the other. Each edge leaves a wheel beyond its corner to the edge there.
    /// </summary>
    [Fact]
    public void AWheelThatStrikesTheRoadAtACornerBetweenTwoEdgesStaysOnTop()
    {
        using var road = new Corners();

        foreach (var (wheel, height) in road.Strike())
        {
            Assert.True(wheel.Position.Y - height > 0.45f, $"The wheel struck at {wheel.Owner.Name} went through the road.");
        }
    }

    /// <summary>
    /// A cart rolls fast over hills and off a cliff while another is thrown at the ground fast enough to pass through it without
    /// the search, and a third rests.
    /// </summary>
    private sealed class Course : PhysicsScene
    {
        public static (List<string> Poses, int Searches) Ride(bool skipsIdleSearches)
        {
            using var course = new Course();
            return course.Run(skipsIdleSearches);
        }

        private (List<string> Poses, int Searches) Run(bool skipsIdleSearches)
        {
            PhysicsWorld.Current.SkipsIdleImpactSearches = skipsIdleSearches;
            Ground("Hills", 0, 120, x => x < 100 ? 2 * MathF.Sin(x / 7f) + (0.3f * MathF.Sin(x * 1.3f)) : -6);
            Ground("Below", 100, 80, _ => -6);
            var rolling = Cart(2, 2);
            var thrown = Cart(130, 8);
            var resting = Cart(170, -6);
            App.Run(0.5f);
            Roll(rolling, 30);
            thrown.AddImpulse(new Vector2(0, -150));

            var searches = TimeOfImpact.TOICalls;
            var poses = new List<string>();
            var carts = new[] { rolling, thrown, resting }.SelectMany(cart => cart.GetAllInChildren<Body>(false)).ToList();
            for (var frame = 0; frame < 300; frame++)
            {
                App.Step();
                poses.Add(string.Join(' ', carts.Select(body => $"{body.Position.X:R},{body.Position.Y:R},{body.Rotation:R}")));
            }

            Assert.True(Wheel(thrown, "Back").Position.Y > -5.6f, "The thrown cart passed through the ground.");
            return (poses, TimeOfImpact.TOICalls - searches);
        }
    }

    /// <summary>Wheels, each over a road of its own, that meet it near a corner in their first step.</summary>
    private sealed class Corners : PhysicsScene
    {
        private const int Wheels = 100;
        private const float Apart = 20;
        private const float Corner = 2;

        /// <summary>The search meets the surface 0.0203 m on from the start, when the centre is 0.495 m above it.</summary>
        private const float Lead = 0.0203f;

        private const float Spacing = 1e-4f;
        private static readonly Vector2 Blow = new(26, -32);

        public List<(Body Wheel, float Height)> Strike()
        {
            var wheels = new List<(Body, float)>();
            for (var i = 0; i < Wheels; i++)
            {
                var height = Apart * i;
                Ground($"Road{i}", 0, 8).Owner.Position = new Vector3(0, height, 0);
                var wheel = new SceneObject($"x = {Corner - Lead:0.####} + {(i - (Wheels / 2)) * Spacing:0.####}") { Layer = Layers.IndexOf("Cart") }.Add<Body>();
                wheel.Owner.Add<CircleCollider>();
                wheel.GravityScale = 0;
                wheel.Position = new Vector2(Corner - Lead + ((i - (Wheels / 2)) * Spacing), height + 0.52f);
                wheel.Velocity = Blow;
                wheels.Add((wheel, height));
            }

            App.Run(0.1f);
            return wheels;
        }
    }
}
