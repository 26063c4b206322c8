namespace Engine.Devices;

/// <summary>The device's vibrator. This one is a desktop's, which has none; a platform with one registers a subclass.</summary>
public class Vibrator
{
    public static Vibrator Current => Services.Find<Vibrator>() ?? HostLocal<Vibrator>.Value;

    public virtual bool IsMobile => false;

    public virtual bool IsPresent => false;

    /// <summary>The version of the operating system's interface, which decides what effects it can play.</summary>
    public virtual int PlatformLevel => 0;

    public virtual void Play(VibrationEffect effect)
    {
    }

    public virtual void Cancel()
    {
    }
}
