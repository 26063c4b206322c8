/*
 * Gathers errors and warnings as text until DataService copies them into a LoadResult and calls
 * Clear. The builders belong to the State that HostLocal supplies, while the section prefix is
 * kept per thread. Work on a table or row is wrapped in a section, whose guard resets the prefix
 * when disposed.
 */
using System.Runtime.CompilerServices;
using System.Text;

namespace Tarvex.Table.Data.Internals;

/// <summary>Collects the problems of one load, each prefixed by the table or row its thread is working on.</summary>
public static class DiagnasticReporter
{
    /// <summary>The length of the error text in characters; above 0 once anything went wrong.</summary>
    public static int Count => Current.errorBuilder.Length;

    public static string ErrorMessage => Compose("TemplateLoaderError!", Current.errorBuilder);

    public static string WarningMessage => Compose("TemplateLoaderWarning!. ", Current.warningBuilder);

    private static State Current => HostLocal<State>.Value;

    private static string Summary
    {
        get => Current.currentSummary.Value!;
        set => Current.currentSummary.Value = value;
    }

    /// <summary>Sections do not nest.</summary>
    public static SectionGuard BeginSection(string summary)
    {
        // Dispose resets the prefix to empty rather than to an earlier one, so a nested section
        // would strip the outer one of its prefix.
        if (Summary.Length > 0)
        {
            throw TableLog.Fatal(new NullReferenceException($"duplicated guard in same thread!. cur:{Summary}, new:{summary}"));
        }

        Summary = summary;
        // The guard carries no data. It must be disposed on the thread that began the section,
        // since Dispose clears the prefix of whichever thread calls it.
        return default;
    }

    public static SectionGuard BeginSection(ITableData row) => BeginSection(row.DisplayName() + "] ");

    /// <summary>
    /// The compiler fills in filePath and line from the call site, so callers pass only the
    /// message.
    /// </summary>
    public static void Report(string message, [CallerFilePath] string filePath = "", [CallerLineNumber] int line = 0) =>
        Append(Current.errorBuilder, message, filePath, line);

    /// <summary>
    /// Written without the section prefix, as the exception's full text.
    /// </summary>
    public static void Report(Exception error) => Current.errorBuilder.AppendLine(error.ToString());

    /// <summary>
    /// Warnings do not raise Count, so the load goes on.
    /// </summary>
    public static void Warning(string message, [CallerFilePath] string filePath = "", [CallerLineNumber] int line = 0) =>
        Append(Current.warningBuilder, message, filePath, line);

    public static void Clear()
    {
        Current.errorBuilder.Clear();
        Current.warningBuilder.Clear();
    }

    /// <summary>
    /// Inside a row's section a line reads like "Weapon.7.sword] message (path:12)".
    /// </summary>
    private static void Append(StringBuilder text, string message, string filePath, int line) =>
        text.AppendLine($"{Summary}{message} ({filePath}:{line})");

    /// <summary>
    /// No entries give an empty string without the headline, which LoadResult.HasWarning relies on.
    /// </summary>
    private static string Compose(string headline, StringBuilder text) =>
        text.Length == 0 ? "" : headline + Environment.NewLine + text;

    /// <summary>Ends the calling thread's section when disposed.</summary>
    public readonly struct SectionGuard : IDisposable
    {
        public void Dispose() => Summary = "";
    }

    private sealed class State : IDisposable
    {
        public readonly StringBuilder errorBuilder = new();
        public readonly StringBuilder warningBuilder = new();
        /// <summary>
        /// The factory gives each thread an empty prefix at first use, so Summary.Length never
        /// meets a null.
        /// </summary>
        public readonly ThreadLocal<string> currentSummary = new(() => "");

        public void Dispose() => currentSummary.Dispose();
    }
}
