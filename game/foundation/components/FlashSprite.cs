namespace Rimfall.Foundation;

/// <summary>The hit flash of a sprite, which swaps the sprite's look.</summary>
public sealed class FlashSprite : HitFlash
{
    /// <summary>The sprite to flash instead of the one on this object.</summary>
    [Authored] private Renderer? originalSprite;
    [Authored] private Look flashMaterial = Look.Flash;

    private Renderer? spriteRenderer;
    private Look originalMaterial;

    protected override void OnFirstFrame()
    {
        spriteRenderer = originalSprite ?? Get<Renderer>();
        originalMaterial = spriteRenderer?.Look ?? Look.Normal;
    }

    protected override void ShowLook(bool flash) => spriteRenderer?.Look = flash ? flashMaterial : originalMaterial;
}
