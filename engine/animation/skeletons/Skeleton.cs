namespace Engine.Animation;

/// <summary>An animated figure in the world, standing on its object's origin.</summary>
public sealed class Skeleton : Renderer, IPlayback
{
    // Animation carries limbs outside the rest pose.
    private const float CullingSlack = 1.6f;

    [Authored] private SkeletonData? data;
    [Authored] private string? animation;

    /// <summary>Setting it starts afresh with that skeleton's default animation.</summary>
    public SkeletonData? Data
    {
        get => data;
        set => Player.Load(data = value, animation);
    }

    /// <summary>Usable before this component is created, since its neighbours may be created first.</summary>
    public SkeletonPlayer Player => field ??= new SkeletonPlayer(data, animation);

    [Authored] public bool FlipX { get; set; }

    [Authored] public bool Unscaled { get; set; }

    public bool Paused { get; set; }

    public override Rect LocalBounds => data?.Art.Frame.Transformed(FigureToLocal) ?? default;

    private Matrix3x2 FigureToLocal => Matrix3x2.CreateScale(new Vector2(FlipX ? -1 : 1, 1) / data!.Art.PixelsPerUnit);

    public void Play(string name, bool loop = true) => Player.Play(name, loop);

    /// <summary>Where a bone is in the world now; the object's own position when there is no such bone.</summary>
    public Vector2 PointOf(string bone) => data?.Art.IndexOf(bone) is >= 0 and var index
        ? Vector2.Transform(Player.Pose()!.PointOf(index), FigureToLocal * Owner.LocalToWorld)
        : Owner.Position.XY();

    public override bool IsSeenIn(Rect view)
    {
        var bounds = Bounds;
        return Rect.FromCenter(bounds.Center, bounds.Size * CullingSlack).Overlaps(view);
    }

    public override void Draw(DrawList list) => Player.Pose()?.Draw(list, FigureToLocal * Owner.LocalToWorld, Paint);

    void IPlayback.Advance(float seconds) => Player.Advance(seconds);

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
}
