namespace Rimfall.Backend;

/// <summary>What became of an upload.</summary>
internal enum PutResult
{
    Stored,
    OverQuota,
    StoreFull,

    /// <summary>As many of the account's uploads and downloads are under way as are allowed; it may try again soon.</summary>
    Busy,

    /// <summary>As many uploads and downloads of all accounts together are under way as are allowed.</summary>
    StoreBusy,

    /// <summary>The uploader's session ended, or its account was deleted, while the upload came in.</summary>
    SessionEnded,
}
