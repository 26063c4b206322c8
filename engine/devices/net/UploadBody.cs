namespace Engine.Devices;

/// <summary>The raw body of a request. <paramref name="Owned"/> is released together with the request.</summary>
public sealed record UploadBody(byte[] Bytes, string? ContentType = null, IDisposable? Owned = null);
