namespace Engine.UI;

/// <summary>The rectangles whose layout is out of date. A frame in which nothing changed does no layout work.</summary>
internal sealed class LayoutQueue : HostSystem
{
    private const int MaxRefreshes = 100_000;

    private readonly Queue<UiRect> stale = new();

    public void Add(UiRect rect)
    {
        rect.IsQueued = true;
        stale.Enqueue(rect);
    }

    /// <summary>Refreshing one rectangle may put others out of date; this goes on until all are at rest.</summary>
    public void Flush()
    {
        for (var count = 0; stale.TryDequeue(out var rect); count++)
        {
            rect.IsQueued = false;
            if (count == MaxRefreshes)
            {
                HostLog.Error($"The layout around '{rect.Owner.Name}' does not come to rest.");
            }

            if (count < MaxRefreshes && rect.Exists())
            {
                rect.Refresh();
            }
        }
    }

    protected internal override void FinishFrame() => Flush();
}
