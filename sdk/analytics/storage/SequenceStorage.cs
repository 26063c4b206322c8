/*
 * Hands out a running number that starts over when the UTC date or hour changes. Next compares the
 * clock with the last reset, resets if they differ, increments, and starts a save that its caller
 * does not wait for. Loading and saving switch to the main loop before they touch Preferences.
 */
using System.Globalization;
using Tarvex.Analytics.EventLogging.Shared.Time;

namespace Tarvex.Analytics.EventLogging.Client.Storage;

/// <summary>
/// Numbers the events of each UTC hour from 1. It is loaded before any user is known but saved under the user's keys,
/// so numbers can repeat after a restart.
/// </summary>
public sealed class SequenceStorage
{
    private const int InitialSequence = 0;
    private const string RoundTrip = "O";

    private readonly ITimeProvider _timeProvider;
    private int _sequence;
    private DateTime _lastResetTime;
    private string _memoKeySuffix = "";

    public SequenceStorage(ITimeProvider timeProvider)
    {
        _timeProvider = timeProvider;
        MainLoop.Forget(LoadAsync());
    }

    private string SequenceMemoKey => $"EventLogging.Storage.SequenceStorage._sequence.{_memoKeySuffix}";

    private string LastResetTimeMemoKey => $"EventLogging.Storage.SequenceStorage._lastResetTime.{_memoKeySuffix}";

    public int Next()
    {
        var now = _timeProvider.UtcNow;
        // Both parts count: 10:59 to 11:00 changes the hour, while 10:05 today and 10:05 tomorrow
        // differ only in the date.
        if (now.Date != _lastResetTime.Date || now.Hour != _lastResetTime.Hour)
        {
            Reset();
        }

        var sequence = Interlocked.Increment(ref _sequence);
        MainLoop.Forget(SaveAsync());
        return sequence;
    }

    public void Reset()
    {
        _lastResetTime = _timeProvider.UtcNow;
        _sequence = InitialSequence;
        MainLoop.Forget(SaveAsync());
    }

    /// <summary>
    /// Loads nothing. The keys are built when a save runs, so a save still waiting for the main
    /// loop also lands under the new suffix.
    /// </summary>
    public void SetMemoKeySuffix(string suffix) => _memoKeySuffix = suffix;

    private async Task LoadAsync()
    {
        await MainLoop.Switch();
        _sequence = Preferences.GetInt(SequenceMemoKey, InitialSequence);
        var text = Preferences.GetString(LastResetTimeMemoKey, _timeProvider.UtcNow.ToString(RoundTrip));
        var isTime =
            DateTime.TryParseExact(text, RoundTrip, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var time);
        // An unreadable time becomes MinValue, so the following Next resets and returns 1.
        _lastResetTime = isTime ? time : DateTime.MinValue;
    }

    private async Task SaveAsync()
    {
        // The fields are read only after the switch, so a delayed save writes the values current
        // by then, not those at the time of the call.
        await MainLoop.Switch();
        Preferences.SetInt(SequenceMemoKey, _sequence);
        Preferences.SetString(LastResetTimeMemoKey, _lastResetTime.ToString(RoundTrip));
    }
}
