namespace Tarvex.Table;

/// <summary>How the design tables are written, and the secret part of the key of encrypted table sources.</summary>
public sealed class TarvexTableSetting : Asset
{
    private const string ResourcePath = "Settings/TarvexTableSetting";

    public static TarvexTableSetting Instance =>
        Resources.Load<TarvexTableSetting>(ResourcePath) ?? throw new FileNotFoundException($"{ResourcePath} is missing.");

    /// <summary>The first record's line, counted from 1 over the lines that are not empty.</summary>
    public int DataStartLine { get; set; }

    public string SkipColumnPrefix { get; set; } = "~";

    public string CustomArraySplit { get; set; } = null!;

    public string BaseKey { get; set; } = "";

    public char CustomArraySegment => CustomArraySplit[0];
}
