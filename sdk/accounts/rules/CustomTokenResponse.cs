using Newtonsoft.Json;
using Tarvex.CloudBackend;

namespace Tarvex.Authentications.SecureRules;

/// <summary>The custom-token function's answer, and the sign-in that was made with it.</summary>
public readonly record struct CustomTokenResponse(int code, string? errorMsg, string? customToken = null)
{
    public static CustomTokenResponse NotInitialized => Error((int)AuthErrorCode.NotInitialized, "");

    public static CustomTokenResponse Disconnected => Error((int)AuthErrorCode.InternetError, "인터넷이 연결되어 있지 않습니다.");

    public static CustomTokenResponse Success => new((int)AuthErrorCode.Success, "") { authResult = new CloudSignInResult() };

    [JsonIgnore] public CloudSignInResult? authResult { get; init; }

    public bool IsSuccess => IsGranted && authResult != null;

    internal bool IsGranted => code is 0 or (int)AuthErrorCode.Success;

    public static CustomTokenResponse Error(int code, string errorMsg) => new(code, errorMsg);

    public override string ToString() =>
        $"code: {code}({(AuthErrorCode)code}), errorMsg: {errorMsg}, customToken: {(string.IsNullOrWhiteSpace(customToken) ? "null" : "***")}";
}
