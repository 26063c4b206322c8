namespace Tarvex.Authentications.AuthSessionManagement.Time;

/// <summary>The two clocks that the session store compares.</summary>
public interface ITimeProvider
{
    DateTime UtcNow { get; }

    bool IsServerTime { get; }

    DateTime DeviceUtcNow { get; }
}
