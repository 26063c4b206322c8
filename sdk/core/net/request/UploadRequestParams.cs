namespace Tarvex.Networking;

/// <summary>What to upload and where. With ownership transferred, the request releases the buffer. A time-out of 0 is none.</summary>
public readonly record struct UploadRequestParams(
    NativeBytes Buffer, bool TransferOwnership, string Url, int TimeoutSeconds = 0, IProgress<float>? Progress = null);
