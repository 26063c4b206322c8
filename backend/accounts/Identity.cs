namespace Rimfall.Backend;

/// <summary>Who a player is on one platform, in one game. A guest's user id is the device's uuid.</summary>
internal sealed record Identity(int GameId, string Platform, string UserId)
{
    public const string Guest = "SIGN_IN_WITH_GUEST";
    public const string Google = "SIGN_IN_WITH_GOOGLE";
    public const string Apple = "SIGN_IN_WITH_APPLE";
}
