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
}
