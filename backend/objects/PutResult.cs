namespace Rimfall.Backend;

/// <summary>What became of an upload.</summary>
internal enum PutResult
{
    Stored,
    OverQuota,
    StoreFull,
}
