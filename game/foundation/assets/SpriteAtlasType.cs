namespace Rimfall.Foundation;

/// <summary>The sprite sets that the game looks sprites up in by name.</summary>
public enum SpriteAtlasType
{
    Icon = 0,
    Parts = 1,
    BackgroundObject = 2,
    CharacterIllustration = 3,
    Package = 4,
    Dialog = 5,
}
