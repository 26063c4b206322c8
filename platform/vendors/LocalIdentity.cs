namespace Rimfall.Platform;

/// <summary>Who the Google and Apple stand-ins take the player for: always the same person, until a file names another.</summary>
public static class LocalIdentity
{
    public const string FileName = "sign-in-name.txt";

    public static string Name =>
        File.Exists(DataFolder.File(FileName)) ? File.ReadAllText(DataFolder.File(FileName)).Trim() : "";

    internal static Task<VendorGrant> ProveAsync(string platform, string audience) =>
        VendorGrant.RequestAsync("identity", new { platform, audience, secret = $"{Device.Id}/{Name}" });
}
