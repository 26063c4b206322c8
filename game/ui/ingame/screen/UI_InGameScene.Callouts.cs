namespace Rimfall.UI.InGame;

// What pops up as the rider shows off: the stunt chain, the landing grade and the speech bubbles.
public sealed partial class UI_InGameScene
{
    private const int CheerPercent = 10;
    private const float ChainPopScale = 0.5f;
    private const float ChainPopSeconds = 0.2f;
    private const float ChainGoneScale = 0.25f;
    private const float ChainGoneSeconds = 0.25f;
    private const float GradeStepSeconds = 0.3f;

    // Bound to the name before it, so that no line of the chain starts with a dangling joiner when older lines roll off.
    private const string Joiner = "\u00A0+ ";

    [Authored] private Label stuntsText = null!;

    /// <summary>Names the landing that earned the boost.</summary>
    [Authored] private Label boostText = null!;
    [Authored] private UI_LandingPerformance landingPerformance = null!;
    [Authored] private UiRect characterPanel = null!;
    [Authored] private UI_CharacterTextSlot characterTextTemplate = null!;

    private readonly List<UI_CharacterTextSlot> characterTexts = [];

    public void AddAction(StuntType type)
    {
        // First, because finishing the last chain's exit empties the label.
        stuntsText.Owner.KillTweens(complete: true);
        stuntsText.Text = stuntsText.Text.Length > 0 ? $"{stuntsText.Text}{Joiner}{type}" : type.ToString();
        stuntsText.Owner.LocalScale = new Vector3(ChainPopScale);
        stuntsText.Owner.TweenScale(1, ChainPopSeconds).Eased(Ease.OutBounce);
        if (Dice.Range(0, 100) < CheerPercent)
        {
            PlayCharacterText("Woo!");
        }
    }

    public void RemoveActions()
    {
        stuntsText.Owner.KillTweens(complete: true);
        stuntsText.Owner.TweenScale(ChainGoneScale, ChainGoneSeconds).Eased(Ease.OutBack).OnComplete(() => stuntsText.Text = "");
    }

    /// <summary>The boost bar names the grade as the banner does, in the player's language.</summary>
    public void PlayBoostText(StuntType grade)
    {
        boostText.Text = LocalizationManager.Instance.GetLocalization(grade.ToString());
        boostText.Owner.PopInAndOut(GradeStepSeconds, holdSeconds: GradeStepSeconds, endScale: 0);
        landingPerformance.Landing(grade);
    }

    public void PlayCharacterText(string text)
    {
        var half = characterPanel.Size / 2;
        characterTexts.TakeSlot(characterTextTemplate).Set(new Vector3(Dice.Range(-half.X, half.X), half.Y, 0), text);
        SoundManager.Instance.PlayEffect(Util.GetCharacterSoundIngame(UserDataManager.GetSelectedCharacter()));
    }
}
