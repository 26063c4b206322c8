using Tarvex.Table.Data;

namespace Tarvex.Table;

/// <summary>Opens table sources and loads one data center from them.</summary>
public interface IDataServiceLoader
{
    Task<LoadResult> LoadAsync(IDataLoader loader, bool isForceLoad = false);

    Task<IDataLoader> GetLoaderPathAsync();

    IDataLoader GetLoaderPath();
}
