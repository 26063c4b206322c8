using System.Text;
using Newtonsoft.Json;
using Tarvex.Networking;

namespace Tarvex.Scripting.CloudStorage.Firebase;

/// <summary>Uploads, downloads and describes objects by name. HTTP and network failures are answers, not errors.</summary>
public sealed partial class FirebaseStorageService(string baseUrl, int timeoutSecond) : ICloudStorageService
{
    public string BaseUrl => baseUrl;

    public int TimeoutSecond { get; set; } = timeoutSecond;

    public async Task<FirebaseWebRequestDownloadResult<byte[]>> DownloadBytesAsync(
        string cloudFileName, IProgress<float>? progress = null, CancellationToken cancellationToken = default)
    {
        var content = ContentOf(cloudFileName, progress);
        return await SendAsync(
            () => TarvexWebRequest.CreateDownloadRequest(content, "GET"), "download bytes",
            request => request.GetWebResultToByteArray<FirebaseWebRequestDownloadResult<byte[]>>(), cancellationToken);
    }

    public async Task<FirebaseWebRequestDownloadResult<string>> DownloadStringAsync(
        string cloudFileName, Encoding? encoding = null, IProgress<float>? progress = null,
        CancellationToken cancellationToken = default)
    {
        var content = ContentOf(cloudFileName, progress);
        return await SendAsync(
            () => TarvexWebRequest.CreateDownloadRequest(content, "GET"), "download string",
            request => request.GetWebResultToString<FirebaseWebRequestDownloadResult<string>>(encoding ?? Encoding.UTF8),
            cancellationToken);
    }

    /// <summary>
    /// Writes whatever body arrives, an error page or half an object too, from the stream's position on. A refused token's
    /// page is taken back before the request is repeated, where the stream can seek.
    /// </summary>
    public async Task<FirebaseWebRequestResult> DownloadStreamAsync(
        Stream stream, string cloudFileName, IProgress<float>? progress = null, CancellationToken cancellationToken = default)
    {
        Require.That(stream != null, nameof(stream), "다운로드할 스트림 형식이 비어있습니다.");
        var content = ContentOf(cloudFileName, progress);
        var start = stream!.CanSeek ? stream.Position : -1;
        return await SendAsync(
            () => TarvexWebRequest.CreateDownloadRequest(content, stream, "GET"), "download stream",
            request => request.GetWebResult<FirebaseWebRequestResult>(), cancellationToken, () =>
            {
                if (start >= 0)
                {
                    stream.SetLength(start);
                    stream.Position = start;
                }
            });
    }

    /// <summary>The caller releases the buffer.</summary>
    public async Task<FirebaseWebRequestDownloadResult<NativeBytes>> DownloadNativeBytesAsync(
        string cloudFileName, IProgress<float>? progress = null, CancellationToken cancellationToken = default)
    {
        var content = ContentOf(cloudFileName, progress);
        return await SendAsync(
            () => TarvexWebRequest.CreateDownloadRequest(content, "GET"), "download native bytes",
            request => request.GetWebResultToNativeByteArray<FirebaseWebRequestDownloadResult<NativeBytes>>(), cancellationToken);
    }

    /// <summary>Fails when a successful answer is not a description of an object.</summary>
    public async Task<FirebaseWebRequestDownloadResult<FirebaseMetadata>> GetMetadataAsync(
        string cloudFileName, CancellationToken cancellationToken = default)
    {
        Require.That(!string.IsNullOrEmpty(cloudFileName), nameof(cloudFileName), "메타데이터 대상의 파일 이름이 비어있습니다.");
        var answer = await SendAsync(
            () => TarvexWebRequest.CreateDownloadRequest(new(ObjectUrl(cloudFileName, "json"), TimeoutSecond), "GET"),
            "download metadata", request => request.GetWebResultToString<FirebaseWebRequestDownloadResult<string>>(Encoding.UTF8),
            cancellationToken);
        return new(answer.Result == RequestOutcome.Success ? ParseMetadata(answer.Value) : default, answer.Result, answer.ResponseCode,
            answer.ErrorMessage);
    }

    private static FirebaseMetadata ParseMetadata(string? body) =>
        FirebaseMetadata.FromDictionary(JsonConvert.DeserializeObject<Dictionary<string, string>>(body ?? "") ?? []);

    private DownloadRequestParams ContentOf(string cloudFileName, IProgress<float>? progress)
    {
        Require.Text(cloudFileName, nameof(cloudFileName), "다운로드할 경로가 비어있습니다.");
        return new(ObjectUrl(cloudFileName, "media"), TimeoutSecond, progress);
    }

    private string ObjectUrl(string cloudFileName, string form) => $"{BaseUrl}/o/{ObjectName.Escape(cloudFileName)}?alt={form}";
}
