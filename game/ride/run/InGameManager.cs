using Rimfall.Data;

namespace Rimfall.Ride;

/// <summary>The controller of one run. This file sets it up from the selected stage and ticks it.</summary>
public sealed partial class InGameManager : SingletonNoCreate<InGameManager>
{
    private const string PathBackground = "Backgrounds/{0}";
    private const int RideTutorial = 1;

    [Authored] public UI_InGameScene? UI_InGameScene;

    [Authored] private Vector3 playerInitPos = new(-30, 2, 0);

    private float moveInput;
    private bool isInit;
    private Stage stageData = null!;
    private StageLogic? stageLogic;
    private WaveSpawner? waveSpawner;
    private BackgroundMove? backgroundMove;
    private SubmissionObserver? submissionObserver;

    /// <summary>Raised by every write of <see cref="MoveInput"/>, changed or not.</summary>
    public event Action<float>? OnMoveDirChanged;

    /// <summary>The steering, from -1 (brake) to 1 (gas).</summary>
    public float MoveInput
    {
        get => moveInput;
        set
        {
            moveInput = Math.Clamp(value, -1, 1);
            OnMoveDirChanged?.Invoke(moveInput);
        }
    }

    public PlayerController? Player { get; set; }

    public StageMode StageMode { get; private set; }

    /// <summary>Null until the run is set up.</summary>
    public StageLogic? StageLogic => stageLogic;

    /// <summary>The mission counters of this run.</summary>
    public SubmissionObserver Missions => submissionObserver ??= new SubmissionObserver(this);

    public int BackgroundId { get; private set; }

    public int Score { get; private set; }

    /// <summary>Seconds of game time, so slow motion slows it.</summary>
    public float Timer { get; private set; }

    public bool IsEnd { get; set; }

    /// <summary>True between the start sequence and the end.</summary>
    public bool IsTicking => isInit && !IsEnd && stageLogic is not null;

    /// <summary>Sets the run up. Does nothing when the selected stage has no row.</summary>
    public void Init()
    {
        if (!TableDataManager.Instance.TryGetStageData(UserDataManager.GetSelectedStage(), out var stage))
        {
            return;
        }

        if (!UserDataManager.ExistPlayHistoryData(PlayHistotyType.Tutorial, RideTutorial))
        {
            TutorialManager.Instance.StartTutorial(RideTutorial, 1);
        }

        stageData = stage;
        StageMode = stage.StageMode;
        Player = ObjectManager.Current.Spawn<PlayerController>(playerInitPos, 0, "Player");
        if (Player is null)
        {
            return;
        }

        waveSpawner = stage.Wave.Length > 0 ? new WaveSpawner(Player, stage.Wave) : null;
        var metOnTheWay = PoolsMetOnTheWay(stage).ToList();
        ObjectPoolManager.Current.Prepare(metOnTheWay.Select(pool => pool.Name));
        SpawnCoopTeam();
        stageLogic = StageLogic.Create(this, stage);
        stageLogic?.Init();

        Timer = 0;
        AddScore(0);
        if (stage.BackgroundId.Length > 0)
        {
            SetBackground(stage.BackgroundId[Dice.Range(0, stage.BackgroundId.Length)]);
        }

        RestartGame();
        DrawAhead(metOnTheWay);
        Missions.Init();
        EventLogManager.SendEventLog_MatchStart(StageMode, stage.Id);
    }

    /// <summary>Puts the rider at the start of a fresh road. The timer and the experience earned are kept.</summary>
    public void RestartGame()
    {
        IsEnd = false;
        rewards.Clear();
        Player?.Owner.Position = playerInitPos;
        Player?.SetInfo();
        Score = 0;
        UI_InGameScene?.SetScore();
        stageLogic?.Restart();
        backgroundMove?.Init();
        TerrainManager.Current.Init([.. stageData.TerrainType], [.. stageData.StationType]);
    }

    public void AddScore(int add)
    {
        Score += add;
        UI_InGameScene?.SetScore();
    }

    public void AddSubmissionValue(SubmissionType submissionType, params object[] addValue) =>
        Missions.AddSubmissionValue(submissionType, addValue);

    /// <summary>Shows a landscape. Without its row or template there is none, and so no road either.</summary>
    public void SetBackground(int backgroundId)
    {
        if (!TableDataManager.Instance.TryGetBackground(backgroundId, out var row))
        {
            return;
        }

        var path = string.Format(CultureInfo.InvariantCulture, PathBackground, row.BackgroundName);
        if (Resources.Load<Template>(path) is not { } template)
        {
            return;
        }

        BackgroundId = backgroundId;
        backgroundMove = template.Spawn(Owner).Get<BackgroundMove>();
        backgroundMove?.Init();
    }

    protected override void OnFirstFrame() => StartRun().Forget();

    protected override void OnFrame()
    {
        if (!IsTicking)
        {
            return;
        }

        if (!TutorialManager.IsRunningTutorial)
        {
            waveSpawner?.UpdateWave(Clock.Delta);
        }

        stageLogic!.Update(Clock.Delta);
        Timer += Clock.Delta;
    }

    private async Task StartRun()
    {
        isInit = false;
        SoundManager.Instance.PlayBGM(SoundManager.BGM.InGame, 0, loop: true);
        if (LoadingManager.Instance is { } loading)
        {
            loading.HideLoading(LoadingManager.FadeSeconds);
            Init();
            if (Player is not null)
            {
                UI_InGameScene?.Init();
            }

            await MainLoop.Delay(LoadingManager.FadeSeconds);
        }

        isInit = true;
    }

    private void SpawnCoopTeam()
    {
        foreach (var id in stageData.CoopTeam)
        {
            var mate = ObjectManager.Current.Spawn<AIController>(Vector3.Zero, 0, AIController.PoolName);
            mate?.SetInfo(id);
            mate?.Owner.Position = playerInitPos;
        }
    }
}
