namespace Rimfall.UI.InGame;

/// <summary>A border that swells in from the screen's edge when the rider is hit. Between hits it is switched off.</summary>
public sealed class UI_HitFeedBack : Component
{
    private const float PhaseSeconds = 0.2f;
    private const float PeakAlpha = 0.35f;

    // The border is drawn this many times finer than its sprite.
    private const float ThinBorder = 2;
    private const float ThickBorder = 1.4f;

    [Authored] private Image bgImage = null!;

    private Routine? pulse;

    public void PlayHitFeedback()
    {
        Owner.Active = true;
        StopAllRoutines();
        pulse = StartRoutine(Pulse());
    }

    protected override void OnFirstFrame() => Owner.Active = pulse is not null;

    private IEnumerator<Wait> Pulse()
    {
        bgImage.Alpha = 0;
        foreach (var (alpha, from, to) in new[] { (PeakAlpha, ThinBorder, ThickBorder), (0, ThickBorder, ThinBorder) })
        {
            for (var progress = 0f; progress < 1;)
            {
                progress = Scalar.Clamp01(progress + (Clock.Delta / PhaseSeconds));
                bgImage.Alpha = Scalar.Lerp(bgImage.Alpha, alpha, progress);
                bgImage.BorderScale = 1 / Scalar.Lerp(from, to, progress);
                yield return Wait.Frame;
            }
        }

        Owner.Active = false;
    }
}
