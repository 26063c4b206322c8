namespace Rimfall.Backend;

/// <summary>What became of an upload.</summary>
internal enum PutResult
{
    Stored,
    OverQuota,
    StoreFull,

    /// <summary>The uploader's session ended, or its account was deleted, while the upload came in.</summary>
    SessionEnded,
}
