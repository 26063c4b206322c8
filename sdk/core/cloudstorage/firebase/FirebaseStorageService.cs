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
        using var request = TarvexWebRequest.CreateDownloadRequest(ContentOf(cloudFileName, progress), "GET");
        await SendAsync(request, "download bytes", cancellationToken);
        return request.GetWebResultToByteArray<FirebaseWebRequestDownloadResult<byte[]>>();
    }

    public async Task<FirebaseWebRequestDownloadResult<string>> DownloadStringAsync(
        string cloudFileName, Encoding? encoding = null, IProgress<float>? progress = null,
        CancellationToken cancellationToken = default)
    {
        using var request = TarvexWebRequest.CreateDownloadRequest(ContentOf(cloudFileName, progress), "GET");
        await SendAsync(request, "download string", cancellationToken);
        return request.GetWebResultToString<FirebaseWebRequestDownloadResult<string>>(encoding ?? Encoding.UTF8);
    }

    /// <summary>Writes whatever body arrives, an error page or half an object too, from the stream's position on.</summary>
    public async Task<FirebaseWebRequestResult> DownloadStreamAsync(
        Stream stream, string cloudFileName, IProgress<float>? progress = null, CancellationToken cancellationToken = default)
    {
        Require.That(stream != null, nameof(stream), "다운로드할 스트림 형식이 비어있습니다.");
        using var request = TarvexWebRequest.CreateDownloadRequest(ContentOf(cloudFileName, progress), stream, "GET");
        await SendAsync(request, "download stream", cancellationToken);
        return request.GetWebResult<FirebaseWebRequestResult>();
    }

    /// <summary>The caller releases the buffer.</summary>
    public async Task<FirebaseWebRequestDownloadResult<NativeBytes>> DownloadNativeBytesAsync(
        string cloudFileName, IProgress<float>? progress = null, CancellationToken cancellationToken = default)
    {
        using var request = TarvexWebRequest.CreateDownloadRequest(ContentOf(cloudFileName, progress), "GET");
        await SendAsync(request, "download native bytes", cancellationToken);
        return request.GetWebResultToNativeByteArray<FirebaseWebRequestDownloadResult<NativeBytes>>();
    }

    /// <summary>Fails when a successful answer is not a description of an object.</summary>
    public async Task<FirebaseWebRequestDownloadResult<FirebaseMetadata>> GetMetadataAsync(
        string cloudFileName, CancellationToken cancellationToken = default)
    {
        Require.That(!string.IsNullOrEmpty(cloudFileName), nameof(cloudFileName), "메타데이터 대상의 파일 이름이 비어있습니다.");
        using var request = TarvexWebRequest.CreateDownloadRequest(new(ObjectUrl(cloudFileName, "json"), TimeoutSecond), "GET");
        await SendAsync(request, "download metadata", cancellationToken);
        var answer = request.GetWebResultToString<FirebaseWebRequestDownloadResult<string>>(Encoding.UTF8);
        var metadata = answer.Result == RequestOutcome.Success
            ? FirebaseMetadata.FromDictionary(JsonConvert.DeserializeObject<Dictionary<string, string>>(answer.Value) ?? [])
            : default;
        return new(metadata, answer.Result, answer.ResponseCode, answer.ErrorMessage);
    }

    private static Task SendAsync(TarvexWebRequest request, string operation, CancellationToken cancellationToken)
    {
        Logger.Log(LogLevel.Verbose, $"Try {operation} url : {request.Url}");
        return request.SendWebRequest(cancellationToken);
    }

    private DownloadRequestParams ContentOf(string cloudFileName, IProgress<float>? progress)
    {
        Require.Text(cloudFileName, nameof(cloudFileName), "다운로드할 경로가 비어있습니다.");
        return new(ObjectUrl(cloudFileName, "media"), TimeoutSecond, progress);
    }

    private string ObjectUrl(string cloudFileName, string form) => $"{BaseUrl}/o/{ObjectName.Escape(cloudFileName)}?alt={form}";
}
