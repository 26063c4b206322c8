namespace Rimfall.Backend;

/// <summary>What a genuine token says.</summary>
internal sealed record VerifiedToken(string Subject, bool IsExpired);
