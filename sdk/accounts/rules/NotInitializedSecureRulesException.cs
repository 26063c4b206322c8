namespace Tarvex.Authentications.SecureRules;

/// <summary>The custom-token function's address is not set.</summary>
public sealed class NotInitializedSecureRulesException() : Exception("The custom-token URL is not set. Fill it in in RulesConfig.");
