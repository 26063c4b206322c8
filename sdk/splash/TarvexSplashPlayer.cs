namespace Tarvex.Scripting.Splash;

/// <summary>Plays the studio's logo once on a canvas of its own.</summary>
public sealed class TarvexSplashPlayer : Component
{
    private const int AssumedFrameRate = 30;

    [Authored] private byte _subLogoType;
    [Authored] private Template? _customCanvas;
    [Authored] private Template? _customLogoTemplate;
    [Authored] private AnimationClip? _customAnimClip;
    [Authored] private Sprite? _subLogoSprite;

    /// <summary>Raised when the logo has finished, while its canvas still stands.</summary>
    public event Action? OnFinishedSplashEvent;

    [Authored] public bool PlayAutomatically { get; set; }

    public bool IsPlaying { get; private set; }

    public void Play() => StartRoutine(Begin().Select(Wait.Seconds).GetEnumerator());

    public async Task PlayAsync()
    {
        foreach (var seconds in Begin())
        {
            await MainLoop.Delay(seconds);
        }
    }

    protected override void OnFirstFrame()
    {
        if (PlayAutomatically)
        {
            PlayAsync().Forget();
        }
    }

    private static float GetWaitFrameSeconds() => 1f / (Clock.TargetFrameRate > 0 ? Clock.TargetFrameRate : AssumedFrameRate) + Clock.Delta;

    private static T Required<T>(T? value, string what) where T : class =>
        value ?? throw Logger.Throw(new NullReferenceException($"설정된 {what} 값이 존재하지 않습니다."));

    private static SceneObject InstantiateCanvas(Template template)
    {
        var canvas = template.Spawn();
        if (canvas.GetInChildren<DesignSize>() is { } scaler && Canvas.ScreenSize.X > Canvas.ScreenSize.Y)
        {
            scaler.Resolution = new Vector2(scaler.Resolution.Y, scaler.Resolution.X);
        }

        return canvas;
    }

    private static Animator? FindAnimator(SceneObject logo) => logo.GetInChildren<Animator>();

    /// <summary>Checks the set-up at once, and answers the play as the seconds to wait between its steps.</summary>
    private IEnumerable<float> Begin()
    {
        if (IsPlaying)
        {
            throw Logger.Throw(new InvalidOperationException("이미 로고를 실행하고 있습니다."));
        }

        var canvas = Required(_customCanvas, "Custom Canvas");
        var logo = Required(_customLogoTemplate, "Custom Prefab");
        var clip = Required(_customAnimClip, "Custom AnimationClip");
        return Scenes.Find<Camera>() is null
            ? throw Logger.Throw(new InvalidOperationException("활성화된 장면에 Camera객체가 존재하지 않습니다."))
            : Sequence(canvas, logo, clip);
    }

    private IEnumerable<float> Sequence(Template canvasTemplate, Template logoTemplate, AnimationClip clip)
    {
        IsPlaying = true;
        yield return GetWaitFrameSeconds();

        var canvas = InstantiateCanvas(canvasTemplate);
        var logo = logoTemplate.Spawn(canvas.GetInChildren<DesignSize>()?.Owner ?? canvas);
        ApplySubLogo(logo.Get<TarvexSplash>()?.SubLogoImage);
        FindAnimator(logo)?.Play(clip.Name);
        yield return clip.Length + GetWaitFrameSeconds();

        IsPlaying = false;
        OnFinishedSplashEvent?.Invoke();
        canvas.Destroy();
    }

    private void ApplySubLogo(Image? subLogo)
    {
        if (subLogo is not null)
        {
            subLogo.Sprite = _subLogoSprite ?? subLogo.Sprite;
            subLogo.Owner.Active &= _subLogoType != 0;
        }
    }
}
