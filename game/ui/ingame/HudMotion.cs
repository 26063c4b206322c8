namespace Rimfall.UI.InGame;

/// <summary>The ways of moving that the widgets of a run share.</summary>
internal static class HudMotion
{
    private const float CrossFadeSeconds = 0.2f;
    private const float GaugePunch = 0.04f;
    private const float GaugePunchSeconds = 0.1f;
    private const float GaugeSeconds = 0.15f;

    /// <summary>The camera size at which a panel over the world has its laid-out size.</summary>
    private const float ReferenceCameraSize = 7.5f;

    public static void FadeTo(this Animator animator, string state) => animator.CrossFade(state, CrossFadeSeconds);

    /// <summary>An earlier punch is finished first, so that punches never add up.</summary>
    public static Tween Punch(this SceneObject target, float amount, float seconds)
    {
        target.KillTweens(complete: true);
        return target.TweenPunchScale(amount, seconds);
    }

    /// <summary>Springs from its present scale to 1, holds, and shrinks away.</summary>
    public static Tween PopInAndOut(this SceneObject target, float seconds, float holdSeconds, float endScale)
    {
        target.KillTweens();
        return Tween.Sequence(target)
            .Append(target.TweenScale(1, seconds).Eased(Ease.OutBack))
            .AppendDelay(holdSeconds)
            .Append(target.TweenScale(endScale, seconds).Eased(Ease.InBack));
    }

    public static void ShowValue(this Slider slider, float value, bool tween, float punch = GaugePunch)
    {
        if (!tween)
        {
            slider.Value = value;
            return;
        }

        slider.Owner.Punch(punch, GaugePunchSeconds);
        slider.KillTweens(complete: true);
        slider.TweenValue(value, GaugeSeconds).Eased(Ease.InBack);
    }

    public static void ShowFill(this Image image, float fraction, bool tween)
    {
        if (!tween)
        {
            image.FillAmount = fraction;
            return;
        }

        image.Owner.Punch(GaugePunch, GaugePunchSeconds);
        image.KillTweens(complete: true);
        image.TweenFill(fraction, GaugeSeconds).Eased(Ease.InBack);
    }

    /// <summary>Moves a panel <paramref name="share"/> of the way to a world point, and scales it with the camera's zoom.</summary>
    public static void StandOver(this UiRect panel, Vector3 worldPoint, float share = 1)
    {
        var camera = CameraRoot.Instance.MainCamera;
        panel.Anchor = new Anchor(0, 0, 0, 0);
        panel.At = Vector2.Lerp(panel.At, Canvas.ScreenSize * Util.GetRelativePosOfWorldPoint(worldPoint, camera), share);
        panel.Owner.LocalScale = new Vector3(ReferenceCameraSize / camera.Size);
    }
}
