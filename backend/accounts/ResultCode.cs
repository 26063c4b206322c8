namespace Rimfall.Backend;

/// <summary>The codes that the account server answers with.</summary>
internal enum ResultCode
{
    Success = 0,
    MissingArgument = 1,
    InvalidToken = 100,
    InvalidPlatformCredentials = 101,
    NotFoundAccount = 200,
    NotFoundGame = 300,
    NotFoundPlatform = 400,
    DuplicatePlatform = 401,
    LastPlatform = 402,
}
