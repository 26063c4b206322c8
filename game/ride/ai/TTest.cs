namespace Rimfall.Ride;

/// <summary>A developer's probe: logs every frame whether the target is inside the player's view cone.</summary>
public sealed class TTest : Component
{
    [Authored] private SceneObject target = null!;
    [Authored] private SceneObject player = null!;
    [Authored] private float maxViewAngle = 20;

    protected override void OnFrame() => DebugLog.Log(Util.IsTargetOutsideView(player, target.Position, maxViewAngle)
        ? "타겟이 시야 범위를 벗어났습니다."
        : "타겟이 시야 범위 안에 있습니다.");
}
