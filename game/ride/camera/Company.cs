namespace Rimfall.Ride;

/// <summary>
/// A member of the camera's group that eases back from its parent, on the rider, to behind the last of the other riders
/// that keep close behind it. A team-mate or a rival there shows whole at the view's left edge instead of half beyond it;
/// one that falls farther back is let go, and the view moves on until it has left whole.
/// </summary>
public sealed class Company : Component
{
    /// <summary>How far behind the rider another one is kept in view.</summary>
    [Authored] private float reach = 9;

    /// <summary>How much farther one already kept may fall back before it is let go, so that the view does not swing to and fro.</summary>
    [Authored] private float slack = 2;

    /// <summary>The room kept behind a rider's middle, for its bike's tail and a little road.</summary>
    [Authored] private float room = 3;

    /// <summary>A rider this near behind a kept one is kept too, up to <see cref="farthest"/>, so that none is left at the edge.</summary>
    [Authored] private float chain = 5.5f;

    /// <summary>The farthest back that the view reaches for a rider, however many keep together.</summary>
    [Authored] private float farthest = 16;

    [Authored] private float easeSeconds = 0.5f;

    private readonly List<float> gaps = [];
    private float speed;
    private bool isKeeping;

    protected override void OnFrame()
    {
        if (Clock.Delta <= 0 || ObjectManager.Instance is not { } registry || Owner.Parent is not { } rider)
        {
            return;
        }

        gaps.Clear();
        foreach (var other in registry.AIs)
        {
            if (other.IsValid() && rider.Position.X - other.CenterPosition.X is > 0 and var gap)
            {
                gaps.Add(gap);
            }
        }

        gaps.Sort();
        var kept = 0f;
        var limit = isKeeping ? reach + slack : reach;
        foreach (var gap in gaps)
        {
            if (gap >= Math.Min(kept > 0 ? kept + chain : limit, farthest))
            {
                break;
            }

            kept = gap;
        }

        isKeeping = kept > 0;
        var wanted = isKeeping ? kept + room : 0;
        var back = Scalar.SmoothDamp(-Owner.LocalPosition.X, wanted, ref speed, easeSeconds, Clock.Delta);
        Owner.LocalPosition = new Vector3(-back, 0, 0);
    }
}
