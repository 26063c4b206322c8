/*
 * Pins down small value types of the account code, with no sign-in taking place. It covers the
 * claims read from an access token, the list of linked platforms, the two-way platform names and
 * the extra claims handed to a sign-in. The tests share only the Claims constant and build their
 * own objects. Those that read tokens, map names or build claims create a GameDriver first, while
 * the linked-list test runs without one.
 */
using Tarvex.Authentications;
using Tarvex.Authentications.SecureRules;
using Tarvex.Authentications.TarvexAuth.Client.Dto;
using Tarvex.Authentications.TarvexAuth.Dto;

namespace Rimfall.Tests.Sdk.Accounts;

public class AccountValueTests
{
    /// <summary>
    /// The 32 bytes of JSON take 43 characters here, one short of a multiple of four, so a reader
    /// must restore the padding. The '-' is outside the plain base64 alphabet and must be
    /// translated first.
    /// </summary>
    private const string Claims = "eyJzdWIiOiJ-fn5-fn4iLCJpYXQiOjEsImV4cCI6Mn0"; // {"sub":"~~~~~~","iat":1,"exp":2}, unpadded base64url

    /// <summary>
    /// A token counts only with exactly three dot-separated parts, though the outer two may be
    /// empty. Appending "a" makes 44 characters, or 33 bytes, leaving one byte behind the closing
    /// brace, so no claim is read.
    /// </summary>
    [Theory]
    [InlineData("h." + Claims + ".s", "~~~~~~", 1L)]
    [InlineData("." + Claims + ".", "~~~~~~", 1L)]
    [InlineData("h." + Claims, "", null)]
    [InlineData("h." + Claims + ".s.t", "", null)]
    [InlineData("h.eyJpYXQiOjV9.s", "", 5L)]
    [InlineData("h." + Claims + "a.s", "", null)]
    [InlineData("h..s", "", null)]
    [InlineData(null, "", null)]
    public void Claims_are_read_without_ever_throwing(string? accessToken, string accountId, long? issuedAt)
    {
        using var app = new GameDriver();
        var token = new AuthToken(accessToken, "r", null);
        // Without a readable issue time the token reports InfiniteTime, not null or an exception.
        var expected = issuedAt is { } seconds ? DateTimeOffset.FromUnixTimeSeconds(seconds).UtcDateTime : AuthToken.InfiniteTime;
        Assert.Equal((accountId, expected), (token.AccountId, token.AccessTokenIssuedAt));
        // Depends on the access token being present, not readable: "h..s" can still be reissued.
        Assert.Equal(accessToken != null, token.CanReissue);
        // Adding TimeSpan.MaxValue to the current time would overflow a DateTime, so the answer
        // must come without that sum.
        Assert.False(token.IsIdTokenExpiringWithin(DateTime.UtcNow, TimeSpan.MaxValue));
    }

    /// <summary>
    /// Repeats collapse before the state is judged: guest twice is still GuestOnly, while one other
    /// platform is enough for ExternalIdProvider. Code 1002 makes Success false but leaves the list
    /// and its state readable.
    /// </summary>
    [Theory]
    [InlineData(0, PlatformLinkState.Unknown)]
    [InlineData(0, PlatformLinkState.GuestOnly, "SIGN_IN_WITH_GUEST", "SIGN_IN_WITH_GUEST")]
    [InlineData(0, PlatformLinkState.ExternalIdProvider, "SIGN_IN_WITH_GUEST", "SIGN_IN_WITH_GOOGLE")]
    [InlineData(0, PlatformLinkState.ExternalIdProvider, "SIGN_IN_WITH_GOOGLE")]
    [InlineData(1002, PlatformLinkState.GuestOnly, "SIGN_IN_WITH_GUEST")]
    public void A_linked_list_keeps_each_platform_once(int code, PlatformLinkState state, params string[] platforms)
    {
        var list = new FetchLinkedPlatformListResult((EResultCode)code, platforms.Select(platform => new LinkedPlatformDto(platform)));
        Assert.Equal((code == 0, state), (list.Success, list.LinkState));
        Assert.Equal(platforms.Distinct(), list.LinkedPlatformList.Select(entry => entry.platformType));
    }

    [Fact]
    public void Platform_names_map_both_ways_and_unknown_ones_are_fatal()
    {
        using var app = new GameDriver();
        // Skips None, which has no name and throws below.
        foreach (var type in Enum.GetValues<AuthPlatformType>().Skip(1))
        {
            Assert.Equal(type, AuthAccountService.GetPlatformType(AuthAccountService.GetPlatformName(type)));
        }

        Assert.EndsWith(
            "[GetPlatformName] Unknown PlatformType! : None",
            Assert.Throws<ArgumentNullException>(() => AuthAccountService.GetPlatformName(AuthPlatformType.None)).Message);
        Assert.EndsWith(
            "[GetPlatformType] Unknown PlatformType! : ",
            Assert.Throws<ArgumentNullException>(() => AuthAccountService.GetPlatformType("")).Message);
        // The lookup is case-sensitive.
        Assert.Throws<ArgumentNullException>(() => AuthAccountService.GetPlatformType("sign_in_with_guest"));
    }

    [Fact]
    public void Claims_keep_their_first_value_and_the_built_object_goes_on_changing()
    {
        using var app = new GameDriver();
        var builder = new AdditionalClaims.Builder().Add("tier", 1).Add("tier", 2);
        var claims = builder.Build();
        // Build hands out a view of the builder's own data: "role", added afterwards, shows up in
        // claims, while "tier" keeps the 1 it got first.
        builder.Add(new Dictionary<string, object?> { ["tier"] = 3, ["role"] = "rider" });
        Assert.Equal(new Dictionary<string, object?> { ["tier"] = 1, ["role"] = "rider" }, claims.AdditionalClaimsDict);
        Assert.Throws<ArgumentException>(() => builder.Add(" ", 0));
    }
}
