namespace Tarvex.Authentications.TarvexAuth.Define;

/// <summary>Whether a link that the server refuses also signs the device out of that platform.</summary>
public sealed record LinkPlatformOptions(bool EnableLogoutPlatformsOnLinkFailure = true);
