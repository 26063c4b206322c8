namespace Rimfall.Ride;

/// <summary>A number that pops up over a hit or a refuel, and then hands itself back to its pool.</summary>
public sealed class DamageText : Component
{
    private const float PopScale = 1.3f;
    private const float PopSeconds = 0.15f;
    private const float FadeSeconds = 0.25f;

    private static readonly Color HealColor = Color.Parse("#00AE24");
    private static readonly Color CriticalColor = Color.Parse("#FF0000");

    private Label _damageText = null!;

    public void SetInfo(Vector2 position, float damage, float healAmount, bool isCritical)
    {
        var isHeal = healAmount > 0;
        _damageText.Text = Scalar.RoundToInt(isHeal ? healAmount : damage).ToString(CultureInfo.InvariantCulture);
        _damageText.Color = isHeal ? HealColor : isCritical ? CriticalColor : Color.White;

        Owner.Position = position.WithZ(0);
        Owner.LocalScale = Vector3.Zero;
        Tween.Sequence(Owner)
            .Append(Owner.TweenScale(PopScale, PopSeconds).Eased(Ease.InOutBounce))
            .Join(Owner.TweenMove(Owner.Position + Vector3.UnitY, PopSeconds).Eased(Ease.InBack))
            .Append(Owner.TweenScale(1, PopSeconds).Eased(Ease.InOutBounce))
            .Join(_damageText.TweenFade(0, FadeSeconds).Eased(Ease.InQuint))
            .OnComplete(() => ObjectPoolManager.Instance?.ReleaseObject(Owner));
    }

    protected override void OnCreated() => _damageText = GetInChildren<Label>(true)!;
}
