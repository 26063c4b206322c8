namespace Rimfall.Foundation;

/// <summary>The overlays shown over every scene: the loading screen, an input block, and the wait and saving indicators.</summary>
public sealed class LoadingManager : SingletonNoCreate<LoadingManager>
{
    /// <summary>How long the loading screen takes to cover or uncover a scene change.</summary>
    public const float FadeSeconds = 0.5f;

    private const float AlphaWhenHidden = 0.15f;

    [Authored] private SceneObject objectLoading = null!;
    [Authored] private SceneObject loadingImage = null!;
    [Authored] private UiGroup loadingCanvas = null!;
    [Authored] private SceneObject objectBlock = null!;
    [Authored] private SceneObject objectWait = null!;
    [Authored] private SceneObject objectWaitToSave = null!;

    /// <summary>
    /// Also true at start, while the loading screen is there but transparent. The saving indicator does not count.
    /// </summary>
    public bool IsBlockScreen => objectBlock.Active || objectWait.Active || objectLoading.Active;

    public bool IsShowLoading => objectLoading.Active;

    /// <summary>Whether the loading screen can be seen, even while it fades.</summary>
    public bool IsCovering => objectLoading.Active && loadingCanvas.Alpha > 0;

    public bool IsShowWait => objectWait.Active;

    protected override bool DontDestroyOnload => true;

    /// <summary>The usual scene change: covers the screen, when there is a loading screen, then starts the load.</summary>
    public static async Task ChangeScene(SceneType scene)
    {
        if (Instance is { } loading)
        {
            loading.ShowLoading();
            await MainLoop.Delay(FadeSeconds);
        }

        SceneController.Instance.LoadScene(scene);
    }

    public void ShowLoading(float duration = FadeSeconds)
    {
        SetLoadingShown(true);
        loadingCanvas.BlocksInput = true;
        loadingCanvas.KillTweens();
        loadingCanvas.TweenFade(1, duration);
    }

    public void HideLoading(float duration = FadeSeconds)
    {
        loadingCanvas.KillTweens();
        loadingCanvas.TweenFade(AlphaWhenHidden, duration).OnComplete(() =>
        {
            loadingCanvas.BlocksInput = false;
            SetLoadingShown(false);
        });
    }

    public void ShowBlock() => objectBlock.Active = true;

    public void HideBlock() => objectBlock.Active = false;

    public void ShowWait() => objectWait.Active = true;

    public void HideWait() => objectWait.Active = false;

    public void ShowWaitToSave() => objectWaitToSave.Active = true;

    public void HideWaitToSave() => objectWaitToSave.Active = false;

    protected override void OnFirstFrame()
    {
        HideBlock();
        HideWait();
        HideWaitToSave();
        SetLoadingShown(true);
        loadingCanvas.Alpha = 0;
        loadingCanvas.BlocksInput = false;
    }

    private void SetLoadingShown(bool shown)
    {
        objectLoading.Active = shown;
        loadingImage.Active = shown;
    }
}
