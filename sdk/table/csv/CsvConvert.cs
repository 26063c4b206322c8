namespace Tarvex.Table.LittleCsv;

/// <summary>Turns one table text into typed rows.</summary>
public static class CsvConvert
{
    /// <summary>Raises on a malformed text or header. A cell that does not convert only warns, and keeps its default.</summary>
    public static T[] DeserializeArray<T>(string text, CsvSerializerSettings? settings = null) where T : class
    {
        settings ??= CsvSerializerSettings.Create();
        var stream = new CsvStream(text);
        var header = new CsvHeaderReader(stream.GetHeaderRow(settings.FirstColumnName));
        var model = new DataModel(HostLocal<Cache<T>>.Value.Mapper ??= DataTypeMapper.Create(typeof(T)));
        model.BindColumnIndex(header, settings);

        var rows = new List<T>();
        stream.SetRow(TarvexTableSetting.Instance.DataStartLine);
        while (stream.Read())
        {
            rows.Add((T)model.ReadRow(stream.GetRowData()));
        }

        InvalidValueCapture.ThrowIfHasValues();
        return [.. rows];
    }

    private sealed class Cache<T>
    {
        public DataTypeMapper? Mapper { get; set; }
    }
}
