namespace Tarvex.Table.Data;

/// <summary>A row that belongs to a named group, which other rows can refer to as a whole.</summary>
public interface IGroupingData
{
    string GroupId { get; }
}
