using System.Text;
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
        var url = UploadUrl(cloudFileName);
        Require.That(stream is { Length: > 0 }, nameof(stream), NothingToUpload);
        using var body = new NativeBytes(checked((int)stream.Length));
        stream.Position = 0;
        stream.ReadExactly(body.AsSpan());
        return await UploadAsync(new(body, false, url, TimeoutSecond, progress), "stream", cancellationToken);
    }

    public async Task<FirebaseWebRequestResult> UploadNativeBytesAsync(
        NativeBytes bytes, bool transferOwnership, string cloudFileName, IProgress<float>? progress = null,
        CancellationToken cancellationToken = default)
    {
        var url = UploadUrl(cloudFileName);
        Require.That(bytes is { Length: > 0 }, nameof(bytes), NothingToUpload);
        return await UploadAsync(new(bytes, transferOwnership, url, TimeoutSecond, progress), "native array", cancellationToken);
    }

    private static async Task<FirebaseWebRequestResult> UploadAsync(
        UploadRequestParams upload, string kind, CancellationToken cancellationToken)
    {
        using var request = TarvexWebRequest.CreateUploadRequest(upload, "POST");
        await SendAsync(request, $"upload {kind}", cancellationToken);
        return request.GetWebResult<FirebaseWebRequestResult>();
    }

    private string UploadUrl(string cloudFileName)
    {
        Require.Text(cloudFileName, nameof(cloudFileName), "업로드할 경로가 비어있습니다.");
        return $"{BaseUrl}/o?uploadType=media&name={ObjectName.Escape(cloudFileName)}";
    }
}
