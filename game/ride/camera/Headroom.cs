namespace Rimfall.Ride;

/// <summary>
/// A member of the camera's group that rises from its parent, on the road, to the tallest thing ahead. The view then widens
/// for flyers, bosses and steep climbs, which would else be above it or behind the gauges.
/// </summary>
public sealed class Headroom : Component
{
    [Authored] private float ahead = 42;
    [Authored] private float climbAhead = 15;
    [Authored] private float behind = 4;
    [Authored] private float highest = 9.5f;
    [Authored] private float riseSeconds = 0.35f;
    [Authored] private float sinkSeconds = 1.2f;

    private float speed;

    protected override void OnFrame()
    {
        if (Clock.Delta <= 0 || ObjectManager.Instance is not { } registry)
        {
            return;
        }

        var road = Owner.Parent!.Position;
        var wanted = Math.Clamp(Ground.HeightAt(road.X + climbAhead) - road.Y, 0, highest);
        foreach (var enemy in registry.Monsters)
        {
            var centre = enemy.CenterPosition - road;
            if (enemy.Headroom > 0 && centre.X > -behind && centre.X < ahead)
            {
                wanted = Math.Clamp(centre.Y + enemy.Headroom, wanted, highest);
            }
        }

        var height = Owner.LocalPosition.Y;
        var seconds = wanted > height ? riseSeconds : sinkSeconds;
        Owner.LocalPosition = Vector3.UnitY * Scalar.SmoothDamp(height, wanted, ref speed, seconds, Clock.Delta);
    }
}
