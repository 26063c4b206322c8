using Tarvex.Table.Data;

namespace Rimfall.Data;

/// <summary>A row of a design table. Every settable property is the column of that name; rows never change once loaded.</summary>
public class TableRow : ITableData
{
    // Not abstract: the table system would take the rows of all derived tables for one table, and refuse their repeated ids.
    protected TableRow()
    {
    }

    public int Id { get; init; }

    public string StringId { get; init; } = "";
}
