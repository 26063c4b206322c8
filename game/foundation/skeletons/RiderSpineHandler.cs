namespace Rimfall.Foundation;

/// <summary>
/// Plays a rider's animation whenever its state changes. It runs after the rider, so that it sees this frame's
/// state.
/// </summary>
[RunOrder(100)]
public abstract class RiderSpineHandler : Component
{
    protected string attackStateName = nameof(PlayerState.Attack);

    [Authored] public SkeletonAnimationHandler? animationHandler;

    private PlayerState previousState = PlayerState.Idle;

    /// <summary>Null while the figure has no rider, as in the garage.</summary>
    protected abstract PlayerState? CurrentState { get; }

    protected abstract float AttackSpeed { get; }

    protected override void OnFrame()
    {
        if (CurrentState is not { } state || state == previousState)
        {
            return;
        }

        previousState = state;
        if (state == PlayerState.Attack)
        {
            animationHandler?.PlayAnimationForState(attackStateName, 1, oneshot: true, AttackSpeed);
        }
        else
        {
            var name = state is PlayerState.Idle or PlayerState.Run or PlayerState.Jump ? state.ToString() : "";
            animationHandler?.PlayAnimationForState(name, 0);
        }
    }
}
