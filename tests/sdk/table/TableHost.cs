using Tarvex.Table;
using Tarvex.Table.Data;

namespace Tarvex.Tests.Table;

/// <summary>A host with the table settings and whatever other files a test gives it.</summary>
internal static class TableHost
{
    private const string Settings = "{dataStartLine: 2, customArraySplit: '|', baseKey: abcdefghijklmnopqrstuv}";

    public static Driver Start(params (string Path, string Text)[] files) =>
        new([("Settings/TarvexTableSetting.yaml", Settings), .. files]);

    public static LoadResult Load<TCenter>(this Driver app, params (string Name, string Text)[] tables) where TCenter : class, new() =>
        app.Await(DataService<TCenter>.LoadAll(new InMemoryDataLoader(tables.ToDictionary()), isForceLoad: true));

    public static string Warnings(this Driver app) =>
        string.Join('\n', app.Log.Select(entry => entry.ToString()).Where(line => line.Contains("WARNING")));
}

/// <summary>The two keys, for the tests' row types.</summary>
internal class Row : ITableData
{
    public int Id { get; private set; }

    public string StringId { get; private set; } = "";
}
