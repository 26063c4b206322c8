namespace Tarvex.Authentications.SecureRules;

/// <summary>The settings asset with the whole address of the custom-token function. There are no defaults.</summary>
public sealed class RulesConfig : ZombieObject<RulesConfig>
{
    [Authored] public string? FirebaseSecureRulesDevUrl { get; private set; }

    [Authored] public string? FirebaseSecureRulesProdUrl { get; private set; }
}
