/*
 * Builds tweens that read a property at their first step and from then on write it blended towards
 * the end value. The target handed over decides which KillTweens call ends the tween and whose
 * destruction stops it. Alphas and fill amounts pass through Fraction, which clamps them; the
 * other values are not clamped here.
 */
namespace Engine.Tweening;

/// <summary>Tweens of what renderers and widgets show.</summary>
public static class LookTweens
{
    /// <summary>
    /// The target is the owner, not the rectangle, because killing compares targets by reference
    /// and the object's KillTweens must find this one.
    /// </summary>
    public static Tween TweenAnchoredMove(this UiRect rect, Vector2 to, float seconds) =>
        ObjectTweens.Towards(rect.Owner, to, seconds, () => rect.At, value => rect.At = value);

    /// <summary>
    /// Setting the size marks both axes as sized by code, so reaching 0 does not by itself switch
    /// the rectangle to fitting its content.
    /// </summary>
    public static Tween TweenSize(this UiRect rect, Vector2 to, float seconds) =>
        ObjectTweens.Towards(rect.Owner, to, seconds, () => rect.Size, value => rect.Size = value);

    /// <summary>A rectangle is its object's placement, so this ends the object's tweens.</summary>
    public static void KillTweens(this UiRect rect, bool complete = false) => rect.Owner.KillTweens(complete);

    public static Tween TweenColor(this Widget widget, Color to, float seconds) =>
        new ValueTween<Color>(widget, seconds, () => widget.Color, (start, blend) => widget.Color = Color.Lerp(start, to, blend));

    public static Tween TweenColor(this Renderer renderer, Color to, float seconds) =>
        new ValueTween<Color>(renderer, seconds, () => renderer.Color, (start, blend) => renderer.Color = Color.Lerp(start, to, blend));

    public static Tween TweenFade(this Widget widget, float to, float seconds) =>
        Fraction(widget, to, seconds, () => widget.Alpha, alpha => widget.Alpha = alpha);

    /// <summary>
    /// Each write takes the renderer's colour afresh and replaces only its alpha, so changes made
    /// to red, green and blue meanwhile survive.
    /// </summary>
    public static Tween TweenFade(this Renderer renderer, float to, float seconds) =>
        Fraction(renderer, to, seconds, () => renderer.Color.A, alpha => renderer.Color = renderer.Color with { A = alpha });

    public static Tween TweenFade(this UiGroup group, float to, float seconds) =>
        Fraction(group, to, seconds, () => group.Alpha, alpha => group.Alpha = alpha);

    public static Tween TweenFill(this Image image, float to, float seconds) =>
        Fraction(image, to, seconds, () => image.FillAmount, amount => image.FillAmount = amount);

    public static Tween TweenValue(this Slider slider, float to, float seconds) =>
        ObjectTweens.Towards(slider, to, seconds, () => slider.Value, value => slider.Value = value);

    /// <summary>Types the text out. It is laid out whole, so words never jump lines; killed early, all of it shows.</summary>
    public static Tween TweenText(this Label label, string text, float seconds)
    {
        label.Text = text;
        label.VisibleCharacters = 0;
        // The count is read at every step and the product cut down to whole characters: half of 9
        // shows 4. Passing the label as target lets its KillTweens find the typing.
        var typing = Tween.Value(0, 1, seconds, shown => label.VisibleCharacters = (int)(shown * label.CharacterCount), label);
        // Runs on completion and on a kill alike, before any completion action; making the tween
        // does not step it, so this is set in time.
        typing.Ended = () => label.VisibleCharacters = -1;
        return typing;
    }

    /// <summary>Keeps an overshooting ease within 0 and 1.</summary>
    private static Tween Fraction(Component target, float to, float seconds, Func<float> read, Action<float> write) =>
        ObjectTweens.Towards(target, to, seconds, read, value => write(Scalar.Clamp01(value)));
}
