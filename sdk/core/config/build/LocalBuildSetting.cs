/*
 * Keeps one developer's build options and turns them into a flat argument list for the build
 * pipeline. CreateArguments pairs each option's name with its value, adds the free-form NamedValue
 * lists under their prefixes, and then splits the pairs into flags and values. Most flag names
 * come from nameof, so renaming such a property also renames its flag.
 */
namespace Tarvex.Config;

/// <summary>One developer's options for the build pipeline. The running game never reads them.</summary>
[ZombieAssetSetting(AppBuildSetting.Folder)]
public sealed class LocalBuildSetting : ZombieObject<LocalBuildSetting>
{
    /// <summary>
    /// RunInXcodeAs is an index into this array, and the first entry doubles as the fallback.
    /// </summary>
    private static readonly string[] XcodeConfigurations = ["Release", "Debug"];
    /// <summary>
    /// The order must follow CreateSymbolMode, whose value is cast to the index: DEBUGGING is 2 and
    /// gives "Debugging".
    /// </summary>
    private static readonly string[] SymbolModes = ["Disabled", "Public", "Debugging"];

    public BuildMode BuildMode { get; set; }
    /// <summary>
    /// Names in braces are passed on as plain text; nothing here fills them in.
    /// </summary>
    public string OutputDir { get; set; } = "Output/{BuildTarget}";
    public string OutputFileName { get; set; } = "{ProductName}_{AppVersion}_{BuildTime}";
    public int RunInXcodeAs { get; set; }
    public CreateSymbolMode CreateSymbolsZip { get; set; }
    public bool ExportProject { get; set; }
    public bool SymlinkSources { get; set; }
    public bool Development { get; set; }
    public bool ScriptDebugging { get; set; }
    public bool WaitForManagedDebugger { get; set; }
    public bool AutoconnectProfiler { get; set; }
    public bool DeepProfilingSupport { get; set; }
    public bool ScriptsOnlyBuild { get; set; }
    public bool AppBundle { get; set; }
    public bool AssetPacks { get; set; }
    public bool AheadOfTimeRuntime { get; set; }
    public bool ManagedExportCompliance { get; set; }
    public List<NamedValue> PlayerSettings { get; set; } = [];
    public List<NamedValue> AndroidValues { get; set; } = [];
    public List<NamedValue> IOSValues { get; set; } = [];
    public List<NamedValue> SplashSettings { get; set; } = [];

    /// <summary>The pipeline's command line: each flag followed by its value.</summary>
    public List<string> CreateArguments(string buildTarget)
    {
        // Values are held as objects so that strings, booleans and enums fit in one list. The
        // target is lowered before the switch, so "Android" and "AOS" both add AndroidValues,
        // while an unlisted target adds neither platform list.
        IEnumerable<(string Name, object Value)> options =
        [
            ("BuildTarget", buildTarget),
            (nameof(BuildMode), BuildMode),
            (nameof(OutputDir), OutputDir),
            (nameof(OutputFileName), OutputFileName),
            (nameof(ExportProject), ExportProject),
            (nameof(SymlinkSources), SymlinkSources),
            (nameof(RunInXcodeAs), Choice(XcodeConfigurations, RunInXcodeAs)),
            (nameof(Development), Development),
            (nameof(ScriptDebugging), ScriptDebugging),
            (nameof(WaitForManagedDebugger), WaitForManagedDebugger),
            (nameof(AutoconnectProfiler), AutoconnectProfiler),
            (nameof(DeepProfilingSupport), DeepProfilingSupport),
            (nameof(ScriptsOnlyBuild), ScriptsOnlyBuild),
            (nameof(AppBundle), AppBundle),
            (nameof(AssetPacks), AssetPacks),
            (nameof(AheadOfTimeRuntime), AheadOfTimeRuntime),
            (nameof(CreateSymbolsZip), Choice(SymbolModes, (int)CreateSymbolsZip)),
            (nameof(ManagedExportCompliance), ManagedExportCompliance),
            .. Prefixed("", PlayerSettings),
            .. buildTarget.ToLowerInvariant() switch
            {
                "android" or "and" or "aos" => Prefixed("aos:", AndroidValues),
                "ios" or "iphone" or "apple" => Prefixed("ios:", IOSValues),
                _ => [],
            },
            .. Prefixed("splash:", SplashSettings),
        ];
        // Flag and value become two entries, so BuildMode.QA gives "-BuildMode" and then "QA", and
        // true gives "True". An empty value still takes its own entry, which keeps the pairs
        // aligned.
        return [.. options.SelectMany(option => new[] { $"-{option.Name}", $"{option.Value}" })];
    }

    /// <summary>
    /// An index outside the array yields null and so the first choice: for RunInXcodeAs, 1 gives
    /// "Debug", while 2 and -1 give "Release".
    /// </summary>
    private static string Choice(string[] choices, int index) => choices.ElementAtOrDefault(index) ?? choices[0];

    /// <summary>
    /// The prefix becomes part of the flag, so "aos:" with the name "X" ends up as "-aos:X". The
    /// cast gives the tuples the element type of the options list.
    /// </summary>
    private static IEnumerable<(string, object)> Prefixed(string prefix, List<NamedValue> values) =>
        values.Select(pair => (prefix + pair.Name, (object)pair.Value));

    /// <summary>An extra option that is passed through as it stands.</summary>
    public sealed class NamedValue
    {
        public string Name { get; set; } = "";
        public string Value { get; set; } = "";
    }
}
