namespace Tarvex.Config;

/// <summary>The environment that the build pipeline is asked to build for.</summary>
public enum BuildMode
{
    DEV,
    QA,
    PROD,
}
