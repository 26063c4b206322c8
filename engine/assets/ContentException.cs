namespace Engine.Assets;

/// <summary>A fault in a content file. The message names the file and, for YAML, the line.</summary>
public sealed class ContentException(string message, Exception? cause = null) : Exception(message, cause);
