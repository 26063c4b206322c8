namespace Rimfall.Ride;

/// <summary>A large piece of scenery behind the road.</summary>
public sealed class FarObject : Component
{
    /// <summary>Shows one of the landscape's far pictures at random.</summary>
    public void Set(Data.Background background)
    {
        var name = background.FarObejcts[Dice.Range(0, background.FarObejcts.Length)];
        var renderer = Require<SpriteRenderer>();
        renderer.Sprite = Util.GetSprite(SpriteAtlasType.BackgroundObject, name) ?? renderer.Sprite;
    }
}
