namespace Rimfall.Foundation;

/// <summary>Blinks a figure between its flash look and its normal look when it is hit.</summary>
public abstract class HitFlash : Component
{
    [Authored] private float duration = 0.05f;
    [Authored] private int reapeatFlashNum = 1;

    private Routine? flashing;

    /// <summary>Whether the flash look shows now, between the blinks' normal looks.</summary>
    public bool IsLit { get; private set; }

    /// <summary>Starts the blinks from the beginning. An inactive object does not flash.</summary>
    public void Flash()
    {
        StopAllRoutines();
        flashing = Owner.IsActiveInScene ? StartRoutine(Blink()) : null;
    }

    public void StopFlash()
    {
        if (flashing is not null)
        {
            StopAllRoutines();
            Light(flash: false);
            flashing = null;
        }
    }

    protected abstract void ShowLook(bool flash);

    protected override void OnDisabled() => StopFlash();

    private IEnumerator<Wait> Blink()
    {
        for (var i = 0; i < reapeatFlashNum; i++)
        {
            Light(flash: true);
            yield return Wait.Seconds(duration);
            Light(flash: false);
            yield return Wait.Seconds(duration);
        }

        flashing = null;
    }

    private void Light(bool flash)
    {
        IsLit = flash;
        ShowLook(flash);
    }
}
