namespace Rimfall.Foundation;

/// <summary>The parallax of a run: each layer travels with the rider and drifts back while the rider moves forward.</summary>
public sealed class BackgroundMove : Component
{
    // The drift reaches its full rate at this share of the rider's move speed.
    private const float FullRateShare = 0.1f;

    [Authored] private List<BackgroundObejct> backgroundObejcts = [];
    [Authored] private SceneObject bgSmoke = null!;

    /// <summary>Puts the layers at the origin. They keep the drift they have gathered.</summary>
    public void Init() => backgroundObejcts.ForEach(static layer => layer.background.Position = Vector3.Zero);

    protected override void OnLateFrame()
    {
        if (InGameManager.Instance is not { IsEnd: false, Player: var rider } || !rider.Exists()
            || CameraController.Instance is { IsCameraMoving: true })
        {
            return;
        }

        var fullRateSpeed = rider.unitStats.GetStatValue(StatType.MoveSpeed) * FullRateShare;
        var rate = fullRateSpeed > 0 ? Scalar.Clamp01(rider.Velocity.X / fullRateSpeed) : 0;
        var riderX = rider.Owner.Position.X;
        foreach (var layer in backgroundObejcts)
        {
            layer.xOffset += Clock.Delta * layer.speed * rate;
            layer.background.Position = new Vector3(riderX - layer.xOffset, 0, 0);
        }

        bgSmoke.Position = new Vector3(riderX, Owner.Position.Y, 0);
    }
}
