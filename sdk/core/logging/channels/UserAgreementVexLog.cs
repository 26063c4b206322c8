namespace Tarvex.Logging;

/// <summary>The log of the consent flow.</summary>
public sealed class UserAgreementVexLog()
    : LogChannel<UserAgreementVexLog>("UserAgreement", LevelPolicy.OpenOutsideProduction, "docs/architecture.md");
