/*
 * Gives monsters a shared base; CreatureData can be set only here or in subclasses.
 */
namespace Rimfall.Pending;

public class MonsterController : CreatureController
{
    public Data.Creature? CreatureData { get; protected set; }
    public Action? OnDeadEvent;
    public virtual void SetInfo(int id, int level) { }
    public void RefreshWayPoint() { }
}
