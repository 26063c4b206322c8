namespace Tarvex.Authentications;

public static partial class AuthAccountService
{
    /// <summary>
    /// The cloud backend's token of the signed-in account, which the object store asks of each request; null without one.
    /// A fresh one is a refresh, or else a new cloud sign-in, which also serves a start that found the servers out of reach.
    /// </summary>
    public static async Task<string?> GetCloudIdTokenAsync(bool forceRefresh)
    {
        if (State.SecureRulesService is not { } rules || string.IsNullOrWhiteSpace(AccountId))
        {
            return null;
        }

        if (rules.currentUser is { } user && user.UserId == AccountId)
        {
            try
            {
                return await user.GetIdTokenAsync(forceRefresh);
            }
            catch (Exception error) when (forceRefresh)
            {
                Logger.Verbose("The cloud token could not be refreshed: " + error.Message);
            }
        }

        // The store has just answered, so the servers are in reach whatever the connectivity watcher last saw.
        return forceRefresh && (await rules.SignInWithCustomTokenAsync(State.AdditionalClaims)).IsSuccess
            && rules.currentUser is { } signedIn && signedIn.UserId == AccountId
                ? await signedIn.GetIdTokenAsync(forceRefresh: false)
                : null;
    }
}
