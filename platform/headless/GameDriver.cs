using System.Reflection;
using System.Runtime.CompilerServices;
using Engine.Headless;

namespace Rimfall.Platform;

/// <summary>The real game, headless: shipped content, the real platform, and a temporary data folder.</summary>
public partial class GameDriver : Driver
{
    /// <summary>Starts with no scene, unless <paramref name="adjust"/> names one. The files overlay the shipped content.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public GameDriver(Func<HostOptions, HostOptions>? adjust = null, params (string Path, string Text)[] files)
        : base(CreateOptions(Assembly.GetCallingAssembly(), adjust), files)
    {
    }

    /// <summary>Starts as a player's launch does, at the first scene.</summary>
    public static GameDriver Launch(Func<HostOptions, HostOptions>? adjust = null, params (string Path, string Text)[] files) =>
        new(options => (adjust?.Invoke(options) ?? options) with { FirstScene = RimfallApp.FirstScene }, files);

    private static HostOptions CreateOptions(Assembly caller, Func<HostOptions, HostOptions>? adjust)
    {
        var options = RimfallApp.CreateOptions(dataFolder: "");
        options = options with { FirstScene = null, Assemblies = [.. options.Assemblies, caller] };
        return adjust?.Invoke(options) ?? options;
    }
}
