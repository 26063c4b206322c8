namespace Rimfall.Platform;

/// <summary>
/// Who the Google and Apple stand-ins take the player for: always the same person, until a file names another. The identity
/// comes from a secret that this installation keeps in its protected store, so it can be claimed from here alone.
/// </summary>
public static class LocalIdentity
{
    public const string FileName = "sign-in-name.txt";

    private const string SecretKey = "rimfall.sign-in.secret";
    private const int SecretBytes = 32;

    private const int MaxNameBytes = 4096;

    public static string Name => StandInFile.ReadText(FileName, MaxNameBytes).Trim();

    internal static Task<VendorGrant> ProveAsync(string platform, string audience) =>
        VendorGrant.RequestAsync("identity", new { platform, audience, secret = $"{Secret}/{Name}" });

    private static string Secret => ProtectedStore.SecretOf(SecretKey, SecretBytes);
}
