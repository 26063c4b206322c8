/*
 * Holds one handler with the action that removes it; Dispose runs that action once, setting its
 * flag first so that a Dispose from within does nothing.
 */
namespace Tarvex.Marketings.TarvexAds.TarvexAdsMax.Observation;

/// <summary>One subscription of a <see cref="DisposableEventObserver"/>.</summary>
public sealed record DisposableEventHandler(Guid GroupId, string Name, Action<DisposableEventHandler, object[]>? Handler, Action? Unsubscribe)
    : IDisposable
{
    private bool _isDisposed;

    public void Dispose()
    {
        if (!_isDisposed)
        {
            _isDisposed = true;
            Unsubscribe?.Invoke();
            TarvexAdsVexLog.Debug($"Unsubscribed, Name: {Name}, GroupId: {GroupId}");
        }
    }
}
