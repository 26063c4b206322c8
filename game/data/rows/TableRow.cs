namespace Rimfall.Data;

/// <summary>A row of a design table. Every settable property is the column of that name; rows never change once loaded.</summary>
public abstract class TableRow
{
    public int Id { get; init; }

    public string StringId { get; init; } = "";
}
