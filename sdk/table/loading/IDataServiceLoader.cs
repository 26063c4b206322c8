/*
 * Splits a load into two steps: a getter opens a source from a folder, stream or set of files,
 * plain or encrypted, and LoadAsync then fills the data center from it. LoadAsync accepts a loader
 * from whichever getter was used.
 */
using Tarvex.Table.Data;

namespace Tarvex.Table;

/// <summary>Opens table sources and loads one data center from them.</summary>
public interface IDataServiceLoader
{
    Task<LoadResult> LoadAsync(IDataLoader loader, bool isForceLoad = false);

    Task<IDataLoader> GetLoaderPathAsync();

    IDataLoader GetLoaderPath();

    Task<IDataLoader> GetLoaderAsync(Stream stream);

    IDataLoader GetLoader(Stream stream);

    Task<IDataLoader> GetLoaderFromOrdwellAsync((string Name, byte[] Bytes)[] files);

    IDataLoader GetLoaderEncrypt(Stream stream, string fileName, string projectId);

    Task<IDataLoader> GetLoaderPathEncryptAsync(string path, string projectId);

    IDataLoader GetLoaderPathEncrypt(string path, string projectId);

    Task<IDataLoader> GetLoaderEncryptAsync(Stream stream, string fileName, string projectId);
}
