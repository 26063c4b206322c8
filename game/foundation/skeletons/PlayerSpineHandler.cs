namespace Rimfall.Foundation;

/// <summary>Animates the player's figure.</summary>
public sealed class PlayerSpineHandler : RiderSpineHandler
{
    [Authored] public PlayerController? PlayerController { get; set; }

    protected override PlayerState? CurrentState => PlayerController?.CurrentState;

    protected override float AttackSpeed => 2;

    /// <summary>
    /// Read when the state next changes to Attack; an attack already playing is not affected.
    /// </summary>
    public void SetAttackStateName(string name) => attackStateName = name;
}
