/*
 * Checks that ray, circle and box queries, and a collider's bounds, answer from the present state
 * of the scene without a step in between. The tests place colliders by hand, query straight away
 * and compare the result with distances that follow from the geometry.
 */
namespace Engine.Tests.Physics;

public sealed class QueryTests : PhysicsScene
{
    [Fact]
    public void RaysSeeAReshapedOutlineAtOnceAndListHitsNearestFirst()
    {
        var road = Ground("Road", 100, 20);
        // The road starts flat at y = 0 and now slopes down to the right, so an outdated outline
        // would be hit at 10 and not at 11.
        Shape(road, 20, x => -x / 10f);
        Trigger<CircleCollider>("Ball", 110).Owner.Position += new Vector3(0, 3, 0);
        var from = new Vector2(110, 10);
        var hits = new List<RayHit>();

        PhysicsQuery.RayAll(from, -Vector2.UnitY, 50, LayerMask.All, hits);

        // The ball's top is at 3 + 0.5, which is 6.5 below the ray's start, and the road lies at
        // -1 under x = 110.
        Assert.Equal([("Ball", 6.5f), ("Road", 11f)], hits.Select(hit => (hit.Collider.Owner.Name, MathF.Round(hit.Distance, 2))));
        Assert.True(PhysicsQuery.Ray(from, -Vector2.UnitY, 50, LayerMask.Of("Ground"), out var ground));
        Assert.True(ground.Normal is { X: > 0, Y: > 0.9f });
        Assert.False(PhysicsQuery.Ray(from, -Vector2.UnitY, 10.9f, LayerMask.Of("Ground"), out _));
    }

    [Fact]
    public void OverlapsGoByShapeNotByBounds()
    {
        Trigger<BoxCollider>("Near", 2);
        Trigger<CircleCollider>("Far", 8);
        var found = new List<Collider>();
        string Names() => string.Join(' ', found.Select(collider => collider.Owner.Name));

        // The circle's bounds overlap the box, but its centre is about 1.13 from the box's corner
        // at (1.5, 0.5), beyond its radius of 1.
        PhysicsQuery.Circle(new Vector2(0.7f, 1.3f), 1, LayerMask.All, found);
        Assert.Equal("", Names());
        PhysicsQuery.Circle(new Vector2(2, 0), 0.1f, LayerMask.All, found);
        Assert.Equal("Near", Names());
        PhysicsQuery.BoxCast(new Vector2(8, 0), new Vector2(4, 10), 0, Vector2.Zero, 0, LayerMask.All, found);
        Assert.Equal("Far", Names());
        // The cast moves left and meets Far before Near, so the expected order is not one of
        // distance.
        PhysicsQuery.BoxCast(new Vector2(12, 0), Vector2.One, 0, -Vector2.UnitX, 20, LayerMask.All, found);
        Assert.Equal("Near Far", Names());
        // The diagonal passes through (2, 0) and misses Far by over 4 units, although bounds
        // around the whole sweep would take it in.
        PhysicsQuery.BoxCast(new Vector2(-2, 4), Vector2.One, 0, new Vector2(1, -1), 20, LayerMask.All, found);
        Assert.Equal("Near", Names());
    }

    [Fact]
    public void BoundsFollowAMoveAtOnceEvenWhileDisabled()
    {
        var box = Trigger<BoxCollider>("Box", 0);
        box.Size = new Vector2(4, 2);
        box.Owner.Active = false;
        _ = box.Bounds;

        box.Owner.Position = new Vector3(10, 5, 0);

        Assert.Equal(new Rect(8, 4, 4, 2), box.Bounds);
    }
}
