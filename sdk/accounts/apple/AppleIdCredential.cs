namespace Tarvex.Authentications.TarvexAppleSignin;

/// <summary>An Apple ID's proof of identity, both parts as UTF-8.</summary>
public sealed record AppleIdCredential(string User, byte[]? IdentityToken, byte[]? AuthorizationCode) : AppleCredential(User);
