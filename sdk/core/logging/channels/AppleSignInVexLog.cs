namespace Tarvex.Logging;

/// <summary>The log of Apple sign-in.</summary>
public sealed class AppleSignInVexLog()
    : LogChannel<AppleSignInVexLog>("AppleSignInVexLog", LevelPolicy.Default, "docs/architecture.md");
