/*
 * Offers an empty SetInfo that subclasses can override.
 */
namespace Rimfall.Pending;

public class DestructibleObjectController : CreatureController
{
    public virtual void SetInfo() { }
}
