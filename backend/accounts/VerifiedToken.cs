namespace Rimfall.Backend;

/// <summary>
/// What a genuine token says. The time of the sign-in that it continues is in seconds since 1970. Tokens from before sessions
/// name none.
/// </summary>
internal sealed record VerifiedToken(string Subject, bool IsExpired, long SignedInAt, Session? Session = null);
