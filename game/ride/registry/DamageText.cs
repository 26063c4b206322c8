namespace Rimfall.Ride;

/// <summary>
/// A number that pops up over a hit or a refuel, and then hands itself back to its pool. One that would land on a number still
/// showing starts just clear of it, so that each reads; one that lands alone starts at its hit. None climbs under the readouts
/// along the top of the screen.
/// </summary>
public sealed class DamageText : Component
{
    private const float PopScale = 1.3f;
    private const float PopSeconds = 0.15f;
    private const float FadeSeconds = 0.25f;
    private const float ShownSeconds = PopSeconds + FadeSeconds;
    private const float Rise = 1;

    /// <summary>The least gap between two numbers, in world units.</summary>
    private const float Gap = 0.08f;

    /// <summary>How finely the climbs of two numbers are compared over their time together.</summary>
    private const int Samples = 24;

    /// <summary>How many columns on either side of its hit a number may move to, to keep below the readouts.</summary>
    private const int Columns = 5;

    /// <summary>How many rows below its hit a number may drop to, where the columns beside it are full up to the readouts.</summary>
    private const int Rows = 2;

    private static readonly Color HealColor = Color.Parse("#00AE24");
    private static readonly Color CriticalColor = Color.Parse("#FF0000");

    private Label _damageText = null!;
    private UiRect box = null!;

    /// <summary>Where this number started, when, and the box round its text at its own size, from its origin.</summary>
    private (Vector2 Position, float Time, Rect Box) start;

    public void SetInfo(Vector2 position, float damage, float healAmount, bool isCritical)
    {
        var isHeal = healAmount > 0;
        _damageText.Text = Scalar.RoundToInt(isHeal ? healAmount : damage).ToString(CultureInfo.InvariantCulture);
        _damageText.Color = isHeal ? HealColor : isCritical ? CriticalColor : Color.White;

        var footprint = FootprintAt(position);
        start = (StartFor(position, footprint), Clock.Time, footprint);
        Owner.Position = start.Position.WithZ(0);
        Owner.LocalScale = Vector3.Zero;
        Tween.Sequence(Owner)
            .Append(Owner.TweenScale(PopScale, PopSeconds).Eased(Ease.InOutBounce))
            .Join(Owner.TweenMove(Owner.Position + (Vector3.UnitY * Rise), PopSeconds).Eased(Ease.InBack))
            .Append(Owner.TweenScale(1, PopSeconds).Eased(Ease.InOutBounce))
            .Join(_damageText.TweenFade(0, FadeSeconds).Eased(Ease.InQuint))
            .OnComplete(() => ObjectPoolManager.Instance?.ReleaseObject(Owner));
    }

    /// <summary>The box round the text at its own size, from the origin of a number that stands at <paramref name="position"/>.</summary>
    private Rect FootprintAt(Vector2 position)
    {
        Owner.Position = position.WithZ(0);
        Owner.LocalScale = Vector3.One;
        box.RebuildLayout();
        var bounds = box.WorldBounds;
        return bounds with { X = bounds.X - position.X, Y = bounds.Y - position.Y };
    }

    /// <summary>
    /// Where a number of a hit at <paramref name="hit"/> starts: at it, lifted clear of the others. A number whose climb would
    /// take it up into the band of the readouts along the top of the screen starts just low enough to stay below it, and where
    /// the lift over the others would take it there, in the nearest column beside the hit, or a row below, that leaves it below.
    /// </summary>
    private Vector2 StartFor(Vector2 hit, Rect footprint)
    {
        var across = footprint.Width + Gap;
        var down = (footprint.Height * PopScale) + Gap;
        var lowered = hit - new Vector2(0, MathF.Max(0, OverReadouts(hit, footprint)));
        for (var row = 0; row <= Rows; row++)
        {
            for (var column = 0; column <= 2 * Columns; column++)
            {
                var side = column % 2 == 1 ? 1 : -1;
                var at = lowered + new Vector2(side * ((column + 1) / 2) * across, -row * down);
                var candidate = at + new Vector2(0, LiftOver(at, footprint));
                if (OverReadouts(candidate, footprint) <= 0)
                {
                    return candidate;
                }
            }
        }

        // Nowhere near is free: better over another number than under a readout.
        return lowered;
    }

    /// <summary>
    /// How far, in world units, the top of a number started at <paramref name="at"/> climbs into the band of the readouts at its
    /// highest, with the gap kept below them; 0 or less where it stays that far below.
    /// </summary>
    private static float OverReadouts(Vector2 at, Rect footprint)
    {
        if (Camera.Main is not { } camera || InGameManager.Instance?.UI_InGameScene is not { } screen)
        {
            return 0;
        }

        var top = camera.WorldToCanvas(new Vector2(at.X, BoxAt(footprint, at, PopSeconds).Top)).Y;
        return ((top - screen.ReadoutsFloor()) * camera.View.Height / Canvas.ScreenSize.Y) + Gap;
    }

    /// <summary>
    /// How far above its hit this number must start so that, all the time both show, it stays clear of every other number
    /// still showing. Each climbs the same way from its own start, so a later one may gain on an earlier one: the two are
    /// compared through their climbs, not only where they stand now.
    /// </summary>
    private float LiftOver(Vector2 hit, Rect footprint)
    {
        var others = Owner.Parent?.Children
            .Select(static child => child.Get<DamageText>())
            .Where(other => other is not null && other != this && other.Owner.Active)
            .Select(static other => other!.start)
            .ToList() ?? [];
        var lift = 0f;
        for (var pass = 0; pass <= 4 * others.Count; pass++)
        {
            var needed = others.Select(other => Clearance(other, hit, footprint, lift)).DefaultIfEmpty(0).Max();
            if (needed <= lift)
            {
                return lift;
            }

            lift = needed;
        }

        return lift;
    }

    /// <summary>
    /// The lift that takes this number, started now and lifted by <paramref name="lift"/>, just over <paramref name="other"/> where
    /// the two would meet; 0 where they would not.
    /// </summary>
    private static float Clearance((Vector2 Position, float Time, Rect Box) other, Vector2 hit, Rect footprint, float lift)
    {
        var age = Clock.Time - other.Time;
        var needed = 0f;
        for (var i = 0; i <= Samples; i++)
        {
            var after = ShownSeconds * i / Samples;
            if (age + after > ShownSeconds)
            {
                break;
            }

            var theirs = BoxAt(other.Box, other.Position, age + after);
            var mine = BoxAt(footprint, hit, after);
            var meets = mine.X < theirs.Right + Gap && theirs.X < mine.Right + Gap
                && mine.Y + lift < theirs.Top + Gap && theirs.Y < mine.Top + lift + Gap;
            needed = meets ? MathF.Max(needed, theirs.Top + Gap - mine.Y) : needed;
        }

        return needed;
    }

    /// <summary>Where the text of a number stands <paramref name="seconds"/> after it started, as its pop scales and lifts it.</summary>
    private static Rect BoxAt(Rect footprint, Vector2 start, float seconds)
    {
        var scale = seconds < PopSeconds ? PopScale * Ease.InOutBounce.Apply(seconds / PopSeconds)
            : PopScale + ((1 - PopScale) * Ease.InOutBounce.Apply((seconds - PopSeconds) / PopSeconds));
        var origin = start + new Vector2(0, Rise * Ease.InBack.Apply(seconds / PopSeconds));
        return new Rect(origin.X + (footprint.X * scale), origin.Y + (footprint.Y * scale), footprint.Width * scale, footprint.Height * scale);
    }

    protected override void OnCreated()
    {
        _damageText = GetInChildren<Label>(true)!;
        box = _damageText.Owner.Get<UiRect>()!;
    }
}
