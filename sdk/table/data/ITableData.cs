namespace Tarvex.Table.Data;

/// <summary>A row of a design table. Both keys are unique within the table.</summary>
public interface ITableData
{
    int Id { get; }

    string StringId { get; }
}
