/*
 * Holds the state of a run and sets it up on the first frame: the selected stage's row, then the
 * player, then the terrain.
 */
namespace Rimfall.Pending;

public class InGameManager : SingletonNoCreate<InGameManager>
{
    [Authored] public UI_InGameScene? UI_InGameScene;
    public event Action<float>? OnMoveDirChanged;
    public PlayerController? Player { get; set; }
    public bool IsEnd { get; set; }
    public StageMode StageMode { get; set; }
    public int BackgroundId { get; private set; } = 1;
    /// <summary>
    /// Stores nothing: each assignment raises the event, even with an unchanged value.
    /// </summary>
    public float MoveInput { set => OnMoveDirChanged?.Invoke(value); }
    public void AddSubmissionValue(SubmissionType type, params object[] addValue) { }
    public void GameOver() => IsEnd = true;

    protected override void OnFirstFrame()
    {
        // The selected stage needs a row, since its result is used below without a check.
        TableDataManager.Instance.TryGetStageData(UserDataManager.GetSelectedStage(), out var stage);
        Player = ObjectManager.Current.Spawn<PlayerController>(new Vector3(-30, 2, 0), 0, "Player");
        Player!.SetInfo();
        TerrainManager.Current.Init([.. stage!.TerrainType], [.. stage.StationType]);
    }
}
