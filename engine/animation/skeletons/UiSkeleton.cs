namespace Engine.Animation;

/// <summary>
/// An animated figure in the interface: its drawing's frame is fitted into the rectangle, standing on the bottom edge.
/// </summary>
public sealed class UiSkeleton : Widget, IPlayback
{
    [Authored] private SkeletonData? data;
    [Authored] private string? animation;

    /// <summary>Setting it starts afresh with that skeleton's default animation.</summary>
    public SkeletonData? Data
    {
        get => data;
        set => Player.Load(data = value, animation);
    }

    public SkeletonPlayer Player => field ??= new SkeletonPlayer(data, animation);

    /// <summary>What the picture's black becomes.</summary>
    [Authored] public Color DarkTint { get; set; }

    [Authored] public bool FlipX { get; set; }

    [Authored] public bool Unscaled { get; set; }

    public bool Paused { get; set; }

    public void Play(string name, bool loop = true) => Player.Play(name, loop);

    void IPlayback.Advance(float seconds) => Player.Advance(seconds);

    protected internal override float PreferredLength(int axis) => data?.Art.Frame.Size[axis] ?? 0;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        PlaybackRunner.Current.Add(this);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        PlaybackRunner.Current.Remove(this);
    }

    protected override void Draw(DrawList list, Color tint)
    {
        if (Player.Pose() is not { } pose)
        {
            return;
        }

        var (frame, box) = (pose.Figure.Frame, Rect.Bounds);
        var scale = Math.Min(box.Width / frame.Width, box.Height / frame.Height);
        var fit = Matrix3x2.CreateTranslation(-frame.Center.X, -frame.Bottom)
            * Matrix3x2.CreateScale(FlipX ? -scale : scale, scale)
            * Matrix3x2.CreateTranslation(box.Center.X, box.Bottom);
        pose.Draw(list, fit * Owner.LocalToWorld, DarkTint == default ? PaintOf(tint) : new Paint(tint, Look, DarkTint));
    }
}
