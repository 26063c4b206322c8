namespace Rimfall.Foundation;

/// <summary>The hit flash of the skeleton on its object, which lifts the skeleton's dark tint and makes it flinch.</summary>
public sealed class FlashSpine : HitFlash
{
    // Above the tracks that states and attacks play on.
    private const int FlinchTrack = 2;
    private const string Flinch = "Hit";

    private static readonly Color flashColor = Color.Parse("#ABABAB");
    private static readonly Color originalColor = Color.Parse("#000000");

    private Renderer? renderer;

    protected override void OnCreated() => renderer = Get<Renderer>();

    protected override void ShowLook(bool flash)
    {
        renderer?.DarkTint = flash ? flashColor : originalColor;
        if (flash && renderer is Skeleton skeleton)
        {
            skeleton.Player.PlayOver(FlinchTrack, Flinch);
        }
    }
}
