namespace Tarvex.Authentications.TarvexAuth.Dto;

/// <summary>The outcome of an account operation. Other codes of the server pass through unchanged.</summary>
public enum EResultCode
{
    /// <summary>No answer, or a failure on the device.</summary>
    Fatal = -1,
    Success = 0,
    MissingArgument = 1,
    DatabaseEconnrefused = 2,
    HttpException = 3,
    InvalidToken = 100,
    InvalidPlatformCredentials = 101,
    NotFoundAccount = 200,
    DuplicateAccount = 201,
    NotFoundGame = 300,
    DuplicateGame = 301,
    NotFoundPlatform = 400,

    /// <summary>The platform identity belongs to another account.</summary>
    DuplicatePlatform = 401,
    LastPlatform = 402,
    AlreadyInAnotherProgress = 1001,
    NoLoginHistory = 1002,
}
