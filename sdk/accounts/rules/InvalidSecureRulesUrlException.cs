namespace Tarvex.Authentications.SecureRules;

/// <summary>The custom-token function's address is not an absolute URL.</summary>
public sealed class InvalidSecureRulesUrlException() : Exception("The custom-token URL is not valid. Correct it in RulesConfig.");
