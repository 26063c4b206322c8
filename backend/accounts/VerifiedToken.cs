namespace Rimfall.Backend;

/// <summary>What a genuine token says. The issue time is in seconds since 1970.</summary>
internal sealed record VerifiedToken(string Subject, bool IsExpired, long IssuedAt);
