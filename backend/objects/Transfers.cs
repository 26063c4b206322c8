namespace Rimfall.Backend;

/// <summary>
/// The uploads and downloads of objects under way: a few for each account and so many for all, since each holds a buffer, a
/// connection and, for an upload, a file until it is whole. An upload also holds what it may add to its account and to the store, so that uploads at once cannot pass the quotas.
/// </summary>
internal sealed class Transfers(BackendSettings settings)
{
    private readonly Dictionary<string, (int Count, long Bytes)> _owners = [];
    private (int Count, long Bytes) _all;

    /// <summary>
    /// Whether the quotas leave room for the transfer beside what the owner's uploads under way, and everyone's, may still add
    /// to the store; and what this one may add.
    /// </summary>
    public delegate (PutResult Result, long Bytes) RoomCheck(long ownerHeld, long allHeld);

    /// <summary>
    /// Null, with the reason, when the quotas leave no room (<see cref="RoomCheck"/>), or when as many transfers are under way
    /// as are allowed (<see cref="PutResult.Busy"/>).
    /// </summary>
    public (Slot? Slot, PutResult Refusal) TryStart(string owner, RoomCheck room)
    {
        lock (_owners)
        {
            var held = _owners.GetValueOrDefault(owner);
            var (fits, bytes) = room(held.Bytes, _all.Bytes);
            if (fits != PutResult.Stored)
            {
                return (null, fits);
            }

            if (held.Count >= settings.TransfersPerAccount || _all.Count >= settings.TransfersInFlight)
            {
                return (null, held.Count >= settings.TransfersPerAccount ? PutResult.Busy : PutResult.StoreBusy);
            }

            Add(owner, 1, bytes);
            return (new Slot(this, owner, bytes), PutResult.Stored);
        }
    }

    private void Add(string owner, int count, long bytes)
    {
        var held = _owners.GetValueOrDefault(owner);
        held = (held.Count + count, held.Bytes + bytes);
        if (held.Count == 0)
        {
            _owners.Remove(owner);
        }
        else
        {
            _owners[owner] = held;
        }

        _all = (_all.Count + count, _all.Bytes + bytes);
    }

    /// <summary>A transfer's place; disposing it, once or more, gives the place back.</summary>
    public sealed class Slot(Transfers transfers, string owner, long bytes) : IDisposable
    {
        private bool _isEnded;

        public void Dispose()
        {
            lock (transfers._owners)
            {
                if (!_isEnded)
                {
                    _isEnded = true;
                    transfers.Add(owner, -1, -bytes);
                }
            }
        }
    }
}
