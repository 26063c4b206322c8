/*
 * Holds a public CurrentState that other code reads and sets.
 */
namespace Rimfall.Pending;

public class AIController : Component
{
    public PlayerState CurrentState;
}
