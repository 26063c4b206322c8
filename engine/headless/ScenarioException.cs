namespace Engine.Headless;

/// <summary>A scenario did not go as told, or the application logged an error on the way.</summary>
public sealed class ScenarioException(string message) : Exception(message);
