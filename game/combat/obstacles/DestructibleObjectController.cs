namespace Rimfall.Combat;

/// <summary>A unit that stands still on the road until it is shot or rammed to pieces.</summary>
public class DestructibleObjectController : CreatureController
{
    private const float Squash = -0.05f;
    private const float SquashSeconds = 0.05f;

    private FlashSprite? flashSprite;

    /// <summary>The member named like the class.</summary>
    public DestructibleObjectType DestructibleObjectType { get; private set; }

    public Data.DestructibleObject? DestructibleObjectData { get; private set; }

    public override bool Init()
    {
        base.Init();
        DestructibleObjectType = Enum.TryParse<DestructibleObjectType>(GetType().Name, out var type) ? type : default;
        flashSprite = GetInChildren<FlashSprite>();
        return true;
    }

    /// <summary>Sets the obstacle up for a new placement. Without a row nothing changes.</summary>
    public virtual void SetInfo()
    {
        if (TableDataManager.Instance.TryGetDestructibleObject((int)DestructibleObjectType, out var row))
        {
            DestructibleObjectData = row;
        }
    }

    protected void ShowHit(float damage)
    {
        flashSprite?.Flash();
        Owner.KillTweens(complete: true);
        Owner.TweenPunchScale(Squash, SquashSeconds).Eased(Ease.InBack);
        Effects.Show("Fx_hit", Owner.Position);
        Effects.ShowDamage(Owner.Position, damage);
    }

    protected void Despawn()
    {
        if (Owner.IsValid())
        {
            ObjectManager.Instance?.Despawn(this);
        }
    }
}
