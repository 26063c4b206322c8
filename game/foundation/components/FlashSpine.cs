namespace Rimfall.Foundation;

/// <summary>
/// The hit flash of the skeleton on its object, which lifts the skeleton's dark tint, tints it, and makes it flinch. A small
/// figure may go nearly white; a big one that is hit again and again keeps its drawing with a low lift and a tint.
/// </summary>
public sealed class FlashSpine : HitFlash
{
    // Above the tracks that states and attacks play on.
    private const int FlinchTrack = 2;
    private const string Flinch = "Hit";

    private static readonly Color originalDark = Color.Parse("#000000");

    /// <summary>What the skeleton's black becomes while it flashes.</summary>
    [Authored] private Color flashColor = Color.Parse("#ABABAB");

    /// <summary>What the skeleton's colours are multiplied by while it flashes.</summary>
    [Authored] private Color flashTint = Color.White;

    private Renderer? renderer;
    private Color originalTint = Color.White;

    protected override void OnCreated()
    {
        renderer = Get<Renderer>();
        originalTint = renderer?.Color ?? Color.White;
    }

    protected override void ShowLook(bool flash)
    {
        if (renderer is null)
        {
            return;
        }

        renderer.DarkTint = flash ? flashColor : originalDark;
        renderer.Color = flash ? flashTint : originalTint;
        if (flash && renderer is Skeleton skeleton)
        {
            skeleton.Player.PlayOver(FlinchTrack, Flinch);
        }
    }
}
