namespace Tarvex.Analytics.EventLogging.Shared.Define;

/// <summary>The environment, spelled as the payload carries it.</summary>
public enum Env
{
    dev,
    qa,
    prod,
}
