namespace Engine.UI;

public sealed partial class UiRect
{
    private static readonly Vector2 NotGiven = new(float.NaN);

    // 1 on an axis whose size was set by code, where 0 no longer means "fit".
    [Authored] private Vector2 sizedByCode;

    private Vector2 fitted;

    // The size that the parent's layout decided on.
    private Vector2 given = NotGiven;

    internal bool IsQueued { get; set; }

    /// <summary>Brings this and every other pending layout up to date now, instead of at the end of the frame.</summary>
    public void RebuildLayout()
    {
        Settle();
        Invalidate();
        HostLocal<LayoutQueue>.Value.Flush();
    }

    /// <summary>Notes that the content or size changed, for this rectangle and the layouts that hold it.</summary>
    internal void Invalidate()
    {
        if (!settled)
        {
            return;
        }

        if (!IsQueued && (Fits(0) || Fits(1) || Get<Layout>() is not null))
        {
            HostLocal<LayoutQueue>.Value.Add(this);
        }

        if (Owner.Parent?.Get<Layout>() is not null)
        {
            Owner.Parent.Get<UiRect>()?.Invalidate();
        }
    }

    internal void Refresh()
    {
        Settle();
        Fit();
        if (Get<Layout>() is { Enabled: true } layout)
        {
            layout.Arrange();
        }
    }

    /// <summary>Whether a layout should ask the content for this axis, there being no fixed size.</summary>
    internal bool FollowsContent(int axis) => anchor.Stretches(axis) || Fits(axis);

    /// <summary>The length that this rectangle asks of a layout.</summary>
    internal float Wanted(int axis) => FollowsContent(axis) ? ContentLength(axis) : size[axis];

    /// <summary>Takes the place that the parent's layout gives it on one axis, in the parent's space.</summary>
    internal void Give(int axis, float start, float length)
    {
        Settle();
        given[axis] = length;
        at[axis] = start + (length * Pivot[axis]) - anchorPoint[axis];
        Place();
    }

    protected override void OnEnabled() => Invalidate();

    protected override void OnDisabled() => Invalidate();

    private bool Fits(int axis) => !anchor.Stretches(axis)
        && ((size[axis] == 0 && sizedByCode[axis] == 0) || (Get<ContentFit>() is { Enabled: true } fit && fit.Fits(axis)));

    private float LengthIn(Rect box, int axis)
    {
        if (!float.IsNaN(given[axis]))
        {
            return given[axis];
        }

        return Fits(axis) ? fitted[axis] : box.Size[axis] + size[axis];
    }

    // Width first: the height of wrapped text depends on it.
    private void Fit()
    {
        for (var axis = 0; axis < 2; axis++)
        {
            if (Fits(axis))
            {
                fitted[axis] = ContentLength(axis);
                Place();
            }
        }
    }

    private float ContentLength(int axis)
    {
        var length = Get<Layout>()?.Measure(axis) ?? Get<Widget>()?.PreferredLength(axis) ?? 0;
        return Get<ContentFit>()?.Adjust(axis, length) ?? length;
    }
}
