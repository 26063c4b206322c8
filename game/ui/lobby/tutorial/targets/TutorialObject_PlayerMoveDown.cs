namespace Rimfall.UI.Lobby;

/// <summary>Pedals that dive when both are held, which alone sets the game going.</summary>
public sealed class TutorialObject_PlayerMoveDown : TutorialPedals
{
    protected override float Steer(PlayerController rider, bool gas, bool brake)
    {
        if (gas && brake)
        {
            Clock.Scale = 1;
            rider.MoveDonw();
        }
        else
        {
            rider.MoveDonwOff();
        }

        return (gas ? 1 : 0) - (brake ? 1 : 0);
    }
}
