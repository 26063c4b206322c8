namespace Tarvex.CloudBackend;

/// <summary>The outcome of a sign-in to the cloud backend.</summary>
public sealed record CloudSignInResult(ICloudUser? User = null);
