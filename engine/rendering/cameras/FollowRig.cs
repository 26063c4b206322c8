namespace Engine.Rendering;

/// <summary>
/// Frames a <see cref="TargetGroup"/>: after everything else has moved, it places its own object, and gives the main camera
/// that place, plus any shake, and a size.
/// </summary>
[RunOrder(Order)]
public sealed class FollowRig : Component
{
    internal const int Order = 1000;

    private TargetGroup? followed;
    private Vector2 lastAim;
    private Vector2 lag;
    private Vector2 handover;
    private Vector2 handoverRate;
    private float framedSize;

    [Authored]
    public TargetGroup? Follow { get; set; }

    /// <summary>The half height of the view, unless the group needs more. A change shows at once.</summary>
    [Authored]
    public float MinSize { get; set; } = 5.5f;

    [Authored]
    public float MaxSize { get; set; } = 20;

    /// <summary>Where in the view the group's centre belongs, from (0, 0) at the bottom left to (1, 1).</summary>
    [Authored]
    public Vector2 ScreenPoint { get; set; } = new(0.5f);

    /// <summary>The largest share of the view that the group may fill.</summary>
    [Authored]
    public float Fill { get; set; } = 0.7f;

    /// <summary>Seconds that the view trails its aim, on each axis.</summary>
    [Authored]
    public Vector2 Damping { get; set; } = new(0.05f, 0.2f);

    /// <summary>The furthest that damping lets the group stray from its screen point, as a share of the view.</summary>
    [Authored]
    public Vector2 MaxLag { get; set; } = new(0.15f, 0.2f);

    [Authored]
    public float SizeDamping { get; set; } = 0.3f;

    /// <summary>About the seconds that the view takes to glide over to another group.</summary>
    [Authored]
    public float HandoverTime { get; set; } = 0.4f;

    protected override void OnLateFrame()
    {
        if (Follow.Exists() && Follow.Measure() is { } box)
        {
            Frame(box, Clock.Delta);
        }

        if (Camera.Main is { } camera)
        {
            camera.Size = MathF.Max(MinSize, framedSize);
            camera.Owner.Position = (Owner.Position.XY() + HostLocal<Shakes>.Value.Offset()).WithZ(camera.Owner.Position.Z);
        }
    }

    /// <summary>
    /// Solves the lag exactly for an aim that moved evenly through the frame, so uneven frames do not make it tremble.
    /// </summary>
    private static float Trail(float lag, float moved, float damping, float delta)
    {
        if (damping <= 0 || delta <= 0)
        {
            return damping <= 0 ? 0 : lag - moved;
        }

        var steadyLag = -moved / delta * damping;
        return steadyLag + (lag - steadyLag) * MathF.Exp(-delta / damping);
    }

    /// <summary>When the group is too large or too fast for the view, its first member is the one that stays in the picture.</summary>
    private Vector2 KeepLeaderInView(Vector2 aim, Vector2 view)
    {
        if (Follow!.Members[0] is not { Counts: true, Target: { } leader })
        {
            return aim;
        }

        var reach = view * Fill / 2;
        return Vector2.Clamp(aim, leader.Position.XY() - reach, leader.Position.XY() + reach);
    }

    private void Frame(Rect box, float delta)
    {
        var needed = MathF.Min(MathF.Max(box.Height, box.Width / Viewport.Aspect) / 2 / Fill, MaxSize);
        framedSize = followed == null || SizeDamping <= 0 ? needed : float.Lerp(needed, framedSize, MathF.Exp(-delta / SizeDamping));
        var view = new Vector2(Viewport.Aspect, 1) * 2 * MathF.Max(MinSize, framedSize);
        var aim = KeepLeaderInView(box.Center, view);
        var framing = (new Vector2(0.5f) - ScreenPoint) * view;
        if (followed != Follow)
        {
            handover = followed == null ? Vector2.Zero : Owner.Position.XY() - (aim + framing);
            handoverRate = lag = Vector2.Zero;
            (followed, lastAim) = (Follow, aim);
        }

        var moved = aim - lastAim;
        lastAim = aim;
        lag = new Vector2(Trail(lag.X, moved.X, Damping.X, delta), Trail(lag.Y, moved.Y, Damping.Y, delta));
        lag = KeepLeaderInView(aim + Vector2.Clamp(lag, -MaxLag * view, MaxLag * view), view) - aim;
        if (delta > 0)
        {
            handover.X = Scalar.SmoothDamp(handover.X, 0, ref handoverRate.X, HandoverTime, delta);
            handover.Y = Scalar.SmoothDamp(handover.Y, 0, ref handoverRate.Y, HandoverTime, delta);
        }

        Owner.Position = (aim + framing + lag + handover).WithZ(Owner.Position.Z);
    }
}
