namespace Rimfall.Backend;

/// <summary>The purposes of the backend's tokens. An identity token is issued in the name of its platform instead.</summary>
internal static class Issuers
{
    public const string Access = "access";
    public const string Id = "id";
    public const string Custom = "custom";
    public const string Cloud = "cloud";
}
