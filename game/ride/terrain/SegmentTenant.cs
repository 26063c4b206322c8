namespace Rimfall.Ride;

/// <summary>
/// Says which segment a pooled object stands on. Going back to the pool ends that, so a segment never clears away
/// an obstacle that was destroyed and has since been reused further down the road.
/// </summary>
internal sealed class SegmentTenant : Component
{
    public TerrainGenerator? Segment { get; set; }

    protected override void OnDisabled() => Segment = null;
}
