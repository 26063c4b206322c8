namespace Tarvex.Authentications.TarvexAuth.Dto;

/// <summary>The account that already holds a platform identity, and since when.</summary>
public readonly record struct DuplicatedAccountInfo(string? AccountId, DateTime LinkedAt);
