namespace Rimfall.Platform;

/// <summary>A request as it arrived. The target is the path and query, still escaped.</summary>
public sealed record SeenRequest(string Method, string Target, IReadOnlyDictionary<string, string> Headers, byte[] Body);
