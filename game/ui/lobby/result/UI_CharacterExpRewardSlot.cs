/*
 * Grants experience in one step, then plays the gain as a purely visual fill. Set reads the level
 * and experience, stores the whole reward and hands the old numbers to a routine that redraws the
 * bar each frame and raises the level label as needs are passed. The routine writes no user data,
 * so cutting it short loses nothing. At the level cap nothing is granted and the bar is simply
 * full.
 */
namespace Rimfall.UI.Lobby;

/// <summary>Grants a character its experience at once, then lets a bar catch up with it.</summary>
public sealed class UI_CharacterExpRewardSlot : Component
{
    private const float FillSeconds = 3;

    [Authored] private UI_CharacterSlot characterSLot = null!;
    [Authored] private Label levelText = null!;
    [Authored] private Label expText = null!;
    [Authored] private Label rewardExpText = null!;
    [Authored] private Slider rewardExpSlider = null!;
    [Authored] private Curve animationCurve = Curve.Linear;

    private (int Exp, float Need)? shownExp;

    public Data.Character Character { get; private set; } = null!;

    public int Id => Character.Id;

    private static int LevelCap => TableDataManager.Instance.GetCharacterMaxLevel();

    public void Set(Data.Character characterData, int rewardExp)
    {
        Character = characterData;
        // DrawMax changes the text without touching this cache, so a reused slot must forget it or
        // DrawExp could skip a needed redraw.
        shownExp = null;
        var level = UserDataManager.GetCharacterLevel(Id);
        DrawLevel(level);
        characterSLot.Set(characterData);
        rewardExpText.Text = string.Create(CultureInfo.InvariantCulture, $"+{rewardExp}");
        rewardExpText.Owner.Active = rewardExp != 0 && level < LevelCap;
        if (level >= LevelCap)
        {
            DrawMax();
            return;
        }

        // Read before the grant, because the fill has to start from the old amount.
        var startExp = UserDataManager.GetCharacterExp(Id);
        UserDataManager.AddCharacterExp(Id, rewardExp);
        StartRoutine(CorRewardExpSlider(level, startExp, rewardExp));
    }

    private IEnumerator<Wait> CorRewardExpSlider(int level, float startExp, int rewardExp)
    {
        float need = TableDataManager.Instance.GetCharacterExp(level);
        var consumed = 0f;
        for (var elapsed = 0f; elapsed < FillSeconds;)
        {
            elapsed += Clock.Delta;
            // With a linear curve, 80 of 100 held and 50 gained, half the time gives 80 + 25 =
            // 105: a level is passed, consumed becomes 100 and 5 remains. Clamping the curve's
            // output keeps an overshooting curve from showing more than the reward.
            var exp = startExp + (rewardExp * Scalar.Clamp01(animationCurve.Evaluate(elapsed / FillSeconds))) - consumed;
            DrawExp(exp, need);
            if (exp > need)
            {
                consumed += need;
                DrawLevel(++level);
                Get<Animator>()?.Play("LevelUp");
                if (level >= LevelCap)
                {
                    DrawMax();
                    yield break;
                }

                exp -= need;
                need = TableDataManager.Instance.GetCharacterExp(level);
                DrawExp(exp, need);
            }

            yield return Wait.Frame;
        }
    }

    private void DrawLevel(int level) => levelText.Text = level.ToString(CultureInfo.InvariantCulture);

    private void DrawExp(float exp, float need)
    {
        rewardExpSlider.Max = need;
        rewardExpSlider.Value = exp;
        var whole = Scalar.RoundToInt(exp);
        if ((whole, need) != shownExp)
        {
            shownExp = (whole, need);
            expText.Text = string.Create(CultureInfo.InvariantCulture, $"<color=#e0be39>{whole}</color>/{need}");
        }
    }

    private void DrawMax()
    {
        rewardExpSlider.Max = 1;
        rewardExpSlider.Value = 1;
        expText.Text = "Max";
    }
}
