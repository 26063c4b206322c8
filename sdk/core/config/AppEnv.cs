namespace Tarvex.Config;

/// <summary>The environment that a build is made for.</summary>
public enum AppEnv
{
    UNSET,
    DEV,
    QA,
    PROD,
}
