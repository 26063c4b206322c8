namespace Rimfall.UI.InGame;

// Distance, time, score and kills. The first two are looked at every frame, and rewritten only when their number changes.
public sealed partial class UI_InGameScene
{
    private const int SecondsInMinute = 60;
    private const float KillPunch = 0.15f;
    private const float KillPunchSeconds = 0.15f;
    private const float ScorePunch = 0.3f;
    private const float ScorePunchSeconds = 0.2f;

    [Authored] private Label distanceText = null!;
    [Authored] private Label timerText = null!;
    [Authored] private Label scoreText = null!;
    [Authored] private SceneObject killCountObject = null!;
    [Authored] private Label killCountText = null!;

    private int? shownMetres;
    private int? shownSeconds;

    public void SetCombo(int count)
    {
        killCountObject.Active = true;
        killCountText.Owner.Punch(KillPunch, KillPunchSeconds);
        killCountText.Text = string.Create(CultureInfo.InvariantCulture, $"{count} {(count == 1 ? "kill" : "kills")}");
        SetScore();
    }

    public void ResetCombo() => killCountObject.Active = false;

    /// <summary>
    /// The lowest edge, on the canvas, of the readouts along the top: what floats up from the road must stay below it to be read,
    /// wherever the camera carries it sideways. The canvas top where none shows.
    /// </summary>
    public float ReadoutsFloor()
    {
        SceneObject?[] readouts =
        [
            playerStatus.Owner, distanceText.Owner, stageGoalSlider.Owner, bossHpSlider.Owner, scoreText.Owner.Parent, timerText.Owner,
            killCountObject, missionObject, pauseButton.Owner,
        ];
        return readouts.Where(static readout => readout is { IsActiveInScene: true })
            .Select(static readout => readout!.Get<UiRect>()?.WorldBounds)
            .OfType<Rect>()
            .Select(static bounds => bounds.Y)
            .DefaultIfEmpty(Canvas.ScreenSize.Y)
            .Min();
    }

    public void SetScore()
    {
        scoreText.Text = InGameManager.Current.Score.ToString(CultureInfo.InvariantCulture);
        scoreText.Owner.Punch(ScorePunch, ScorePunchSeconds).Eased(Ease.InElastic);
    }

    private void DrawDistance(float distance)
    {
        var metres = Scalar.RoundToInt(distance);
        if (metres != shownMetres)
        {
            shownMetres = metres;
            distanceText.Text = string.Create(CultureInfo.InvariantCulture, $"{metres}m");
        }
    }

    private void DrawTimer(float timer)
    {
        var seconds = (int)timer;
        if (seconds != shownSeconds)
        {
            shownSeconds = seconds;
            timerText.Text = string.Create(CultureInfo.InvariantCulture, $"{seconds / SecondsInMinute:00}:{seconds % SecondsInMinute:00}");
        }
    }
}
