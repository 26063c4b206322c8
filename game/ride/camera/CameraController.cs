namespace Rimfall.Ride;

/// <summary>The view of a run: waits for the rider to ride in, then follows it, zooms out with its speed and shakes on impacts.</summary>
public sealed class CameraController : SingletonNoCreate<CameraController>
{
    private const float ReferenceAspect = 16f / 9;
    private const float StartBoostTime = 2;
    private const float StartBoostPower = 1500;
    private const float GameOverZoom = 2;
    private const float LeftEdgeOfAction = 0.3f;

    [Authored] private FollowRig virtualCamera = null!;

    /// <summary>Its first member tracks the rider.</summary>
    [Authored] private TargetGroup playerTargetGroup = null!;

    [Authored] private TargetGroup startTargetGroup = null!;
    [Authored] private ShakeSource source = null!;
    [Authored] private float MinSize = 5.5f;
    [Authored] private float MaxSize = 6.5f;
    [Authored] private float MinSpeed = 18;
    [Authored] private float MaxSpeed = 40;
    [Authored] private float smoothTime = 0.2f;

    private float velocitySize;

    /// <summary>True during the start sequence, in which the rider burns no fuel and the pedals do nothing.</summary>
    public bool IsCameraMoving { get; private set; }

    /// <summary>The half heights of the view between which it follows a ride, from standing still to full speed.</summary>
    public (float Nearest, float Farthest) RideSizes => (MinSize, MaxSize);

    public static bool IsWithInCamera(Vector2 viewportPosition) =>
        viewportPosition is { X: >= LeftEdgeOfAction and <= 1, Y: >= 0 and <= 1 };

    /// <summary>One vertical shake.</summary>
    public void DoImpulse(float power)
    {
        source.Velocity = new Vector2(0, power);
        source.Fire();
    }

    /// <summary>Jumps in close; the speed zoom then eases back out.</summary>
    public void GameOver() => virtualCamera.MinSize = MinSize - GameOverZoom;

    /// <summary>A win does not stop the rider, so the view just goes on following.</summary>
    public void GameWin()
    {
    }

    public void AddTarget(SceneObject target, float weight)
    {
        playerTargetGroup.Add(target, weight);
        virtualCamera.Follow = playerTargetGroup;
    }

    public void RemoveTarget(SceneObject target) => playerTargetGroup.Remove(target);

    protected override void OnFirstFrame()
    {
        var fit = ReferenceAspect / Viewport.Aspect;
        MinSize *= fit;
        MaxSize *= fit;
        StartRoutine(PlayStartSequence());
    }

    protected override void OnLateFrame()
    {
        if (!IsCameraMoving && Clock.Delta > 0 && InGameManager.Instance?.Player is { } player && player.Exists())
        {
            var target = Scalar.Lerp(MinSize, MaxSize, Scalar.InverseLerp(MinSpeed, MaxSpeed, player.Velocity.X));
            virtualCamera.MinSize = Scalar.SmoothDamp(virtualCamera.MinSize, target, ref velocitySize, smoothTime, Clock.Delta);
        }
    }

    private IEnumerator<Wait> PlayStartSequence()
    {
        IsCameraMoving = true;
        virtualCamera.Follow = startTargetGroup;
        virtualCamera.MinSize = MinSize;
        yield return Wait.Until(() => Owner.Position.X < playerTargetGroup.Members[0].Target?.Position.X);

        InGameManager.Instance?.UI_InGameScene?.PlayCharacterText("Let's go!");
        virtualCamera.Follow = playerTargetGroup;
        virtualCamera.MinSize = MinSize;
        IsCameraMoving = false;
        InGameManager.Instance?.Player?.Boost(StartBoostTime, StartBoostPower, ironlead: false);
    }
}
