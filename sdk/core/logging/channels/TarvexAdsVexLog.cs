namespace Tarvex.Logging;

/// <summary>The log of the ads.</summary>
public sealed class TarvexAdsVexLog()
    : LogChannel<TarvexAdsVexLog>("TarvexAds", LevelPolicy.OpenOutsideProduction, "docs/architecture.md");
