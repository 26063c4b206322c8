using Microsoft.AspNetCore.Http;

namespace Rimfall.Backend;

/// <summary>
/// Who may reach an object: the names are the players' own, "Users/{kind}/{account}/...", and only a live cloud token of
/// that account reaches them: the latest of its session, while the session lives. No other name is served or taken.
/// </summary>
internal sealed class StoreAccess(TokenSigner signer, RenewalStore renewals, DescriptionGrants grants)
{
    public const string Prefix = "Users/";

    /// <summary>
    /// The owner, or null when the answer is the status in <paramref name="refusal"/>: 401 without a live token, else 403.
    /// The session can end while the request goes on, so a write asks <c>IsLive</c> again in its own transaction.
    /// </summary>
    public async Task<(string? Owner, int Refusal, Func<bool> IsLive)> CheckAsync(HttpRequest request, string name, bool isDescription)
    {
        if (await signer.VerifyBearerAsync(request, Issuers.Cloud) is not { IsExpired: false, Subject: var caller } bearer
            || !renewals.IsLive(caller, bearer.Session, isCloud: true))
        {
            return (null, StatusCodes.Status401Unauthorized, () => false);
        }

        var owner = OwnerOf(name);
        return owner == caller || (isDescription && owner != null && grants.MaySee(caller, owner))
            ? (owner, 0, () => renewals.IsLive(caller, bearer.Session, isCloud: true))
            : (null, StatusCodes.Status403Forbidden, () => false);
    }

    public static string? OwnerOf(string name) =>
        name.Split('/') is ["Users", { Length: > 0 }, { Length: > 0 } owner, .. var rest] && rest.Length > 0 && !rest.Contains("")
            ? owner
            : null;
}
