namespace Tarvex.Policies.UserAgreement.Define;

/// <summary>How the consent module's initialisation ended.</summary>
public enum ErrorCode
{
    None = 0,
    Fatal = 1,
    Cancelled = 2,
    NetworkNotConnected = 3,
    Timeout = 4,
}
