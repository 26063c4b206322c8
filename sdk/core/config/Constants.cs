namespace Tarvex.Config;

/// <summary>Texts that several modules send.</summary>
public static class Constants
{
    public const string Unknown = "UNKNOWN";
}
