namespace Rimfall.Foundation;

/// <summary>The game-wide notifications that <see cref="EventManager"/> carries.</summary>
public enum EventType
{
    /// <summary>Arguments: item id, new amount, change (negative when spent), each an <see cref="int"/>.</summary>
    UpdatedResourcesValue = 0,
    UpdatedUIResoucreValue = 1,
    RefreshChangeLanguage = 2,
}
