namespace Rimfall.UI.Lobby;

/// <summary>Pedals that only steer; the brake wins over the gas. Touching either sets the game going.</summary>
public sealed class TutorialObject_PlayerMove : TutorialPedals
{
    protected override void OnPedalMoved() => Clock.Scale = 1;

    protected override float Steer(PlayerController rider, bool gas, bool brake)
    {
        rider.MoveDonwOff();
        return brake ? -1 : gas ? 1 : 0;
    }
}
