namespace Tarvex.Table;

/// <summary>A source of tables.</summary>
public interface IDataLoader
{
    Task<TData[]> Load<TData>(string name) where TData : class;
}
