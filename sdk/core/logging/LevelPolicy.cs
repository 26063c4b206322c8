namespace Tarvex.Logging;

/// <summary>The mask that a channel starts with. Quiet drops Debug as well as Verbose; open drops nothing.</summary>
public enum LevelPolicy
{
    Default,
    Quiet,
    QuietInProduction,
    OpenOutsideProduction,
}
