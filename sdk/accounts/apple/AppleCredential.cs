namespace Tarvex.Authentications.TarvexAppleSignin;

/// <summary>What a native sign-in yields. Only an <see cref="AppleIdCredential"/> is of use to the account server.</summary>
public record AppleCredential(string User);
