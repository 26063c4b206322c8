namespace Tarvex.Table.LittleCsv;

/// <summary>Options of one table read.</summary>
public sealed class CsvSerializerSettings
{
    public EMissingMemberHandling MissingMemberHandling { get; set; } = EMissingMemberHandling.ERROR;

    public string FirstColumnName { get; set; } = "Id";

    /// <summary>Informative only: <see cref="TarvexTableSetting.DataStartLine"/> decides where the records start.</summary>
    public int SkipRowsAfterHeaderRow { get; set; } = 1;

    public string SkipColumnPrefix { get; set; } = "~";

    public static CsvSerializerSettings Create() => new();
}
