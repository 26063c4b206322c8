namespace Tarvex.Networking;

/// <summary>What to download. A time-out of 0 is none.</summary>
public readonly record struct DownloadRequestParams(string Url, int TimeoutSeconds = 0, IProgress<float>? Progress = null);
