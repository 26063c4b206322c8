/*
 * Holds the player's stats, velocity and state as public fields.
 */
namespace Rimfall.Pending;

public class PlayerController : Component
{
    public UnitStats unitStats = new();
    public Vector2 Velocity;
    public PlayerState CurrentState;
}
