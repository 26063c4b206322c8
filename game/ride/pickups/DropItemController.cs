namespace Rimfall.Ride;

/// <summary>Something dropped on the road for the rider to collect.</summary>
public class DropItemController : BaseController
{
    public override bool Init()
    {
        base.Init();
        return true;
    }

    /// <summary>Grants the item.</summary>
    public virtual void CompleteGetItem()
    {
    }

    /// <summary>Hands the pickup back to its pool, unless it is there already.</summary>
    public void Release()
    {
        if (Owner.IsValid())
        {
            ObjectManager.Instance?.Despawn(this);
        }
    }
}
