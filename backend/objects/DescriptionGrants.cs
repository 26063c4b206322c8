namespace Rimfall.Backend;

/// <summary>
/// A link refused because another account holds the identity lets the player see when that account's backup was written,
/// so as to choose between the two. For a while, and the description only: never the backup itself.
/// </summary>
internal sealed class DescriptionGrants(TimeProvider time)
{
    private static readonly TimeSpan Lasts = TimeSpan.FromMinutes(10);

    private readonly Dictionary<(string Viewer, string Owner), DateTimeOffset> _until = [];

    public void Allow(string viewer, string owner)
    {
        lock (_until)
        {
            var now = time.GetUtcNow();
            foreach (var ended in _until.Where(grant => grant.Value < now).Select(grant => grant.Key).ToList())
            {
                _until.Remove(ended);
            }

            _until[(viewer, owner)] = now + Lasts;
        }
    }

    public bool MaySee(string viewer, string owner)
    {
        lock (_until)
        {
            return _until.TryGetValue((viewer, owner), out var until) && time.GetUtcNow() <= until;
        }
    }
}
