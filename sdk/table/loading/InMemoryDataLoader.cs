/*
 * Looks up a table's text by name and parses it when Load is called.
 */
using Tarvex.Table.LittleCsv;

namespace Tarvex.Table;

/// <summary>Serves tables from their CSV texts, by exact name, without waiting.</summary>
public sealed class InMemoryDataLoader(IReadOnlyDictionary<string, string> fileContentMap) : IDataLoader
{
    public Task<TData[]> Load<TData>(string name) where TData : class
    {
        // The method is not async, so an unknown name raises at the call itself, while GetContent
        // answers null.
        var text = GetContent(name) ?? throw TableLog.Fatal(new ArgumentException($"존재하지 않는 데이터입니다. 이름 : \"{name}\""));
        return Task.FromResult(CsvConvert.DeserializeArray<TData>(text));
    }

    public string? GetContent(string name) => fileContentMap.GetValueOrDefault(name);
}
