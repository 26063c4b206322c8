/*
 * Returns the id itself as the text and ignores the arguments.
 */
namespace Rimfall.Pending;

public sealed class LocalizationManager : Singleton<LocalizationManager> { public string GetLocalization(string id, params object?[] arguments) => id; }
