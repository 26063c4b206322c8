namespace Rimfall.Pending;

public class MonsterController : CreatureController
{
    public Data.Creature? CreatureData { get; protected set; }
}
