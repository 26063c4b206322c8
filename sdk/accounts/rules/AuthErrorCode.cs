namespace Tarvex.Authentications.SecureRules;

/// <summary>The known codes of the cloud-auth step. The function may answer others.</summary>
public enum AuthErrorCode
{
    NotInitialized = -2,
    InternetError = -1,
    Success = 200,
    BadRequest = 400,
    FailValidateIdToken = 403,
    MethodNotAllowed = 405,
    RefreshError = 406,
}
