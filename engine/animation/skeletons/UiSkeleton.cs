namespace Engine.Animation;

/// <summary>
/// Shows the <see cref="Skeleton"/> on its object in the interface instead of the world: the drawing's frame is fitted into the
/// rectangle, standing on the bottom edge. The skeleton plays; this only places it.
/// </summary>
public sealed class UiSkeleton : Widget
{
    public Skeleton Skeleton => field ??= Require<Skeleton>();

    protected internal override float PreferredLength(int axis) => Skeleton.Data?.Art.Frame.Size[axis] ?? 0;

    protected override void OnCreated()
    {
        base.OnCreated();
        Skeleton.IsInCanvas = true;
    }

    protected override void Draw(DrawList list, Color tint)
    {
        if (Skeleton is not { Enabled: true } skeleton || skeleton.Player.Pose() is not { } pose)
        {
            return;
        }

        var (frame, box) = (pose.Figure.Frame, Rect.Bounds);
        var scale = Math.Min(box.Width / frame.Width, box.Height / frame.Height);
        var fit = Matrix3x2.CreateTranslation(-frame.Center.X, -frame.Bottom)
            * Matrix3x2.CreateScale(skeleton.FlipX ? -scale : scale, scale)
            * Matrix3x2.CreateTranslation(box.Center.X, box.Bottom);
        var paint = skeleton.DarkTint == default ? PaintOf(tint * skeleton.Color) : new Paint(tint * skeleton.Color, Look, skeleton.DarkTint);
        pose.Draw(list, fit * Owner.LocalToWorld, paint);
    }
}
