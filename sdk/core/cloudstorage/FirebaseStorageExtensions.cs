using Tarvex.Scripting.CloudStorage;
using Tarvex.Scripting.CloudStorage.Firebase;

namespace Tarvex.Scripting.LocalSave;

/// <summary>Moves a storage's file, as it is on disk, to and from the registered object store.</summary>
public static class FirebaseStorageExtensions
{
    private static FirebaseStorageService Service => CloudStorageService.GetService<FirebaseStorageService>()
        ?? throw CloudStorage.Logger.Throw(new InvalidOperationException($"No {nameof(FirebaseStorageService)} is registered."));

    public static async Task<FirebaseWebRequestResult> UploadFirebaseCloudAsync<TValue>(
        this DataStorage<TValue> storage, string cloudFileName, IProgress<float>? progress = null,
        CancellationToken cancellationToken = default)
    {
        CheckArguments(storage, cloudFileName, "업로드할 파일 이름이 비어있습니다.");
        return await Service.UploadStreamAsync(storage.Stream!, cloudFileName, progress, cancellationToken);
    }

    /// <summary>Replaces the file only after a whole download. The caller then loads the storage.</summary>
    public static async Task<FirebaseWebRequestResult> DownloadFirebaseCloudAsync<TValue>(
        this DataStorage<TValue> storage, string cloudFileName, IProgress<float>? progress = null,
        CancellationToken cancellationToken = default)
    {
        CheckArguments(storage, cloudFileName, "다운로드할 파일 이름이 비어있습니다.");
        var download = await Service.DownloadNativeBytesAsync(cloudFileName, progress, cancellationToken);
        using var content = download.Value;
        if (download.Result == RequestOutcome.Success)
        {
            storage.ReplaceFile(content.AsSpan());
        }

        return new(download.Result, download.ResponseCode, download.ErrorMessage);
    }

    private static void CheckArguments(IDataStorage storage, string cloudFileName, string noNameMessage)
    {
        if (storage.IsClose)
        {
            throw CloudStorage.Logger.Throw(new FileNotFoundException("이 파일은 닫혀있습니다."));
        }

        Require.That(!string.IsNullOrEmpty(cloudFileName), nameof(cloudFileName), noNameMessage);
    }
}
