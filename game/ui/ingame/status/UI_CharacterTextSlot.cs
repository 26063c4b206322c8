namespace Rimfall.UI.InGame;

/// <summary>A speech bubble. It pops once and switches itself off, which gives it back to its pool.</summary>
public sealed class UI_CharacterTextSlot : Component
{
    private const float MaxTilt = 20;
    private const float PopSeconds = 0.15f;
    private const float HoldSeconds = 0.2f;
    private const float GoneScale = 0.2f;

    [Authored] private Label text = null!;

    public void Set(Vector3 position, string words)
    {
        Owner.LocalRotation = Dice.Range(-MaxTilt, MaxTilt);
        this.Rect().At = position.XY();
        text.Text = words;
        Owner.PopInAndOut(PopSeconds, HoldSeconds, GoneScale).OnComplete(() => Owner.Active = false);
    }
}
