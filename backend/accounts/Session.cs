namespace Rimfall.Backend;

/// <summary>
/// The login that a token came from: its chain of renewals and, for a cloud token, which of that chain's cloud tokens it is.
/// Every token of a chain ends with it.
/// </summary>
internal sealed record Session(long Chain, long? Cloud = null);
