namespace Rimfall.Foundation;

/// <summary>The sprite set of each <see cref="SpriteAtlasType"/>.</summary>
public sealed class SpriteAtlasSO : BaseSO
{
    public List<SpriteAtlasData> spriteAtlasDatas = [];

    /// <summary>A kind of sprites and its folder under <c>Sprites/</c>.</summary>
    public sealed class SpriteAtlasData
    {
        public SpriteAtlasType atlasType;
        public string atlas = null!;
    }
}
