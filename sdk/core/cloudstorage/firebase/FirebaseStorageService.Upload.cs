using System.Text;
using Newtonsoft.Json;
using Tarvex.Networking;

namespace Tarvex.Scripting.CloudStorage.Firebase;

public sealed partial class FirebaseStorageService
{
    private const string NothingToUpload = "업로드할 데이터가 비어있습니다.";

    public async Task<FirebaseWebRequestResult> UploadBytesAsync(
        byte[] bytes, string cloudFileName, IProgress<float>? progress = null, CancellationToken cancellationToken = default)
    {
        var url = UploadUrl(cloudFileName);
        Require.That(bytes is { Length: > 0 }, nameof(bytes), NothingToUpload);
        return await UploadAsync(new(new NativeBytes(bytes), true, url, TimeoutSecond, progress), "bytes", cancellationToken);
    }

    public async Task<FirebaseWebRequestResult> UploadStringAsync(
        string value, string cloudFileName, Encoding? encoding = null, IProgress<float>? progress = null,
        CancellationToken cancellationToken = default)
    {
        var url = UploadUrl(cloudFileName);
        Require.Text(value, nameof(value), NothingToUpload);
        var body = new NativeBytes((encoding ?? Encoding.UTF8).GetBytes(value));
        return await UploadAsync(new(body, true, url, TimeoutSecond, progress), "string", cancellationToken);
    }

    /// <summary>Uploads the whole stream, wherever its position is. It has been read by the time this returns its task.</summary>
    public async Task<FirebaseWebRequestResult> UploadStreamAsync(
        Stream stream, string cloudFileName, IProgress<float>? progress = null, CancellationToken cancellationToken = default)
    {
        var answer = await UploadStreamAndDescribeAsync(stream, cloudFileName, progress, cancellationToken);
        return new(answer.Result, answer.ResponseCode, answer.ErrorMessage);
    }

    /// <summary>
    /// As <see cref="UploadStreamAsync"/>, with the store's description of what it now holds under the name: the empty one when
    /// the answer is no such description (a page in its place, or a body cut short).
    /// </summary>
    public async Task<FirebaseWebRequestDownloadResult<FirebaseMetadata>> UploadStreamAndDescribeAsync(
        Stream stream, string cloudFileName, IProgress<float>? progress = null, CancellationToken cancellationToken = default)
    {
        var url = UploadUrl(cloudFileName);
        Require.That(stream is { Length: > 0 }, nameof(stream), NothingToUpload);
        using var body = new NativeBytes(checked((int)stream.Length));
        stream.Position = 0;
        stream.ReadExactly(body.AsSpan());
        var upload = new UploadRequestParams(body, false, url, TimeoutSecond, progress);
        var answer = await SendAsync(
            () => TarvexWebRequest.CreateUploadRequest(upload, "POST", keepsAnswer: true), "upload stream",
            request => request.GetWebResultToString<FirebaseWebRequestDownloadResult<string>>(Encoding.UTF8), cancellationToken);
        return new(DescriptionIn(answer), answer.Result, answer.ResponseCode, answer.ErrorMessage);
    }

    public async Task<FirebaseWebRequestResult> UploadNativeBytesAsync(
        NativeBytes bytes, bool transferOwnership, string cloudFileName, IProgress<float>? progress = null,
        CancellationToken cancellationToken = default)
    {
        var url = UploadUrl(cloudFileName);
        Require.That(bytes is { Length: > 0 }, nameof(bytes), NothingToUpload);
        return await UploadAsync(new(bytes, transferOwnership, url, TimeoutSecond, progress), "native array", cancellationToken);
    }

    private static FirebaseMetadata DescriptionIn(FirebaseWebRequestDownloadResult<string> answer)
    {
        try
        {
            return answer.Result == RequestOutcome.Success ? ParseMetadata(answer.Value) : default;
        }
        catch (Exception error) when (error is JsonException or FormatException or OverflowException)
        {
            Logger.Log(LogLevel.Warning, "The store's answer to an upload is not a description: " + error.Message);
            return default;
        }
    }

    /// <summary>The buffer serves each send; one that was given away is released after the last.</summary>
    private async Task<FirebaseWebRequestResult> UploadAsync(
        UploadRequestParams upload, string kind, CancellationToken cancellationToken)
    {
        var kept = upload with { TransferOwnership = false };
        try
        {
            return await SendAsync(
                () => TarvexWebRequest.CreateUploadRequest(kept, "POST"), $"upload {kind}",
                request => request.GetWebResult<FirebaseWebRequestResult>(), cancellationToken);
        }
        finally
        {
            if (upload.TransferOwnership)
            {
                upload.Buffer.Dispose();
            }
        }
    }

    private string UploadUrl(string cloudFileName)
    {
        Require.Text(cloudFileName, nameof(cloudFileName), "업로드할 경로가 비어있습니다.");
        return $"{BaseUrl}/o?uploadType=media&name={ObjectName.Escape(cloudFileName)}";
    }
}
