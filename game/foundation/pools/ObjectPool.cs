namespace Rimfall.Foundation;

/// <summary>Marks an object that came from a pool.</summary>
public class ObjectPool : Component
{
    /// <summary>Hands the object back to its pool.</summary>
    public void Release() => ObjectPoolManager.Instance?.ReleaseObject(Owner);
}
