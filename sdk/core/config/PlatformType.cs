namespace Tarvex.Config;

/// <summary>The platforms that the studio's servers tell apart.</summary>
public enum PlatformType
{
    NotSupported,
    Editor,
    Android,
    IOS,
    StandAlone,
    WebGL,
}
