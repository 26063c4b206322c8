/*
 * Feeds the AI controller's state to the base; without a controller it is null and nothing plays.
 */
namespace Rimfall.Foundation;

/// <summary>Animates an AI rider's figure.</summary>
public sealed class AISpineHandler : RiderSpineHandler
{
    [Authored] public AIController? AIController { get; set; }

    protected override PlayerState? CurrentState => AIController?.CurrentState;

    protected override float AttackSpeed => 1;
}
