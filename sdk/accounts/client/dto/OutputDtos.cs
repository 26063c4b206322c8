using Tarvex.Authentications.TarvexAuth.Dto;

namespace Tarvex.Authentications.TarvexAuth.Client.Dto;

/// <summary>The answer to a login.</summary>
public sealed class AuthenticateOutputDto : BaseOutputDto<AuthenticatePayload>;

/// <summary>The answer to a renewal.</summary>
public sealed class ReissueOutputDto : BaseOutputDto<AuthToken>;

/// <summary>The answer to a link; it has a payload when another account holds the identity.</summary>
public sealed class AddPlatformOutputDto : BaseOutputDto<DuplicatedAccountInfoDto>;

/// <summary>The accounts of a device.</summary>
public sealed class GetAccountsByUUidOutputDto : BaseOutputDto<AccountUuidDto[]>;

/// <summary>The platforms of an account.</summary>
public sealed class GetPlatformsOutputDto : BaseOutputDto<LinkedPlatformDto[]>;

/// <summary>The answer to a deletion.</summary>
public sealed class DeleteAccountOutputDto : BaseOutputDto;

/// <summary>The answer to an unlink.</summary>
public sealed class DeletePlatformOutputDto : BaseOutputDto;

/// <summary>The answer to a transfer.</summary>
public sealed class OverwritePlatformOutputDto : BaseOutputDto;
