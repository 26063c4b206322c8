namespace Tarvex.CloudBackend;

/// <summary>The cloud backend's authentication service.</summary>
public interface ICloudAuth
{
    ICloudUser? CurrentUser { get; }

    /// <summary>Faults when the token is refused. The user's id is the account id that the token was issued for.</summary>
    Task<CloudSignInResult> SignInWithCustomTokenAsync(string? customToken);

    void SignOut();
}
