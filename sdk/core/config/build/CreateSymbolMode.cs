namespace Tarvex.Config;

/// <summary>Which symbols the build pipeline archives.</summary>
public enum CreateSymbolMode
{
    DISABLED,
    PUBLIC,
    DEBUGGING,
}
