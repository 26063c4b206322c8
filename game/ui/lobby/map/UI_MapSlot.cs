/*
 * Shows one map entry as a node and passes taps on it to the handler in OnClickEnvent.
 * UI_LobbyScene takes a slot, fills it with Set, then shows it and hooks the handler; ShownBounds
 * later tells it what room the node takes up. Whether the node is open is read from the lock
 * object's Active flag, which Set writes and OnClickButton checks through isOpen.
 */
namespace Rimfall.UI.Lobby;

/// <summary>A stage's node on the world map: locked, open, next or cleared with its stars.</summary>
public sealed class UI_MapSlot : Component
{
    private const string EmphasisState = "MapSlot_emphasis";
    private const float EmphasisBlendSeconds = 0.2f;
    private const int FirstClickTarget = 1;
    private const int FunnelStepFirstClick = 9;

    [Authored] private Image icon = null!;
    [Authored] private SceneObject lockGO = null!;
    [Authored] private SceneObject starsGO = null!;
    [Authored] private List<SceneObject> stars = [];
    [Authored] private SceneObject numberGO = null!;
    [Authored] private Label numberText = null!;

    public Data.Map? MapData { get; private set; }

    public Action<UI_MapSlot>? OnClickEnvent { get; set; }

    public bool isOpen => !lockGO.Active;

    public void Set(Data.Map map, Vector2 position, bool open)
    {
        // Checked before anything is written, so a map whose stage has no data changes nothing on
        // the node.
        if (!TableDataManager.Instance.TryGetStageData(map.StageId, out var stage))
        {
            return;
        }

        MapData = map;
        Owner.Name = $"Stage{stage.Id}";
        this.Rect().At = position;
        lockGO.Active = !open;
        numberGO.Active = map.MapType == MapType.Stage;
        numberText.Text = stage.Id.ToString(CultureInfo.InvariantCulture);
        icon.Sprite = Util.GetMapSprite(stage.StageMode);
        icon.SetNativeSize();
        // With a highest stage of 4, stage 5 is emphasised, the same node that the lobby glides to
        // when it is shown.
        if (map.StageId == UserDataManager.GetHighStageId() + 1)
        {
            Require<Animator>().CrossFade(EmphasisState, EmphasisBlendSeconds);
        }

        var record = UserDataManager.GetMapData(map.Id);
        // Stars fill from the first, whichever missions were cleared: 2 cleared missions light
        // stars 0 and 1. A map not yet cleared earns 0.
        var earned = record.isClear ? record.submissionDatas.Count(mission => mission.isClear) : 0;
        starsGO.Active = record.isClear;
        for (var i = 0; i < stars.Count; i++)
        {
            stars[i].Active = i < earned;
        }
    }

    public void Active(bool active) => Owner.Active = active;

    /// <summary>What of the node the player sees, on the screen: its pin, its number and its stars.</summary>
    public Rect ShownBounds()
    {
        // World bounds follow the map's present pose and the node's own scale, so the lobby sets
        // both before it measures.
        var face = icon.Owner.Parent!.Rect().WorldBounds;
        var shown = numberGO.Active ? face.Union(numberGO.Rect().WorldBounds) : face;
        return starsGO.Active ? shown.Union(starsGO.Rect().WorldBounds) : shown;
    }

    public void OnClickButton()
    {
        if (!isOpen)
        {
            return;
        }

        OnClickEnvent?.Invoke(this);
        // The saved history entry keeps this log event to the first tap on an open node.
        if (!UserDataManager.ExistPlayHistoryData(PlayHistotyType.FirstMapClick, FirstClickTarget))
        {
            EventLogManager.SendEventLog_Tutorial(FunnelStepFirstClick);
            UserDataManager.SavePlayHistoryDataSet(PlayHistotyType.FirstMapClick, FirstClickTarget, "", 1);
        }
    }

    protected override void OnCreated() => Require<UIButton>().onClick += OnClickButton;
}
