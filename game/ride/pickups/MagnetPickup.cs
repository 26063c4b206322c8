namespace Rimfall.Ride;

/// <summary>A pickup that falls to the road, flies to a rider who comes near, and is gone after a while.</summary>
public abstract class MagnetPickup : DropItemController
{
    private const float duration = 7;
    private const float ReachedDistance = 0.1f;

    private Body rigid = null!;
    private Collider collider = null!;
    private Trail? trail;
    private bool isFollowing;

    /// <summary>How long it hangs still before it flies.</summary>
    protected abstract float WaitSeconds { get; }

    protected abstract float FlightSeconds { get; }

    public override bool Init()
    {
        rigid = Require<Body>();
        collider = Require<Collider>();
        trail = GetInChildren<Trail>();
        return base.Init();
    }

    public sealed override void CompleteGetItem()
    {
        isFollowing = false;
        Grant();
        Release();
    }

    protected abstract void Grant();

    protected void Arm()
    {
        SetFollowing(false);
        trail?.Clear();
        StopAllRoutines();
        StartRoutine(Expire());
    }

    protected override void OnFrame()
    {
        if (!isFollowing && InGameManager.Instance?.Player is { } rider && DistanceTo(rider) <= rider.ItemMagnetDistance)
        {
            SetFollowing(true);
            StartRoutine(Follow(rider));
        }
    }

    private float DistanceTo(PlayerController rider) => Vector2.Distance(Owner.Position.XY(), rider.Owner.Position.XY());

    private void SetFollowing(bool following)
    {
        isFollowing = following;
        collider.IsTrigger = following;
        rigid.Kind = following ? BodyKind.Kinematic : BodyKind.Dynamic;
        rigid.Velocity = default;
        rigid.AngularVelocity = 0;
    }

    private IEnumerator<Wait> Expire()
    {
        yield return Wait.Seconds(duration);
        Release();
    }

    /// <summary>Covers a growing share of the way that is left, so it ends on the rider however fast that is.</summary>
    private IEnumerator<Wait> Follow(PlayerController rider)
    {
        yield return Wait.Seconds(WaitSeconds);
        for (var elapsed = Clock.Delta; ; elapsed += Clock.Delta)
        {
            var share = Scalar.Clamp01(elapsed / FlightSeconds);
            Owner.Position = Vector2.Lerp(Owner.Position.XY(), rider.Owner.Position.XY(), share).WithZ(0);
            if (share >= 1 || DistanceTo(rider) < ReachedDistance)
            {
                break;
            }

            yield return Wait.Frame;
        }

        CompleteGetItem();
    }
}
