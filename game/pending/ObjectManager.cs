/*
 * Takes objects from the pool by template name and returns them there.
 */
namespace Rimfall.Pending;

public class ObjectManager : SingletonNoCreate<ObjectManager>
{
    /// <summary>
    /// Null when the pool yields no object, so callers must check.
    /// </summary>
    public T? Spawn<T>(Vector3 position, int templateId, string templateName) where T : BaseController
    {
        var spawned = ObjectPoolManager.Current.GetObject(templateName);
        spawned?.Position = position;
        return spawned?.Get<T>();
    }

    /// <summary>
    /// Releases the whole owning object, not just the component.
    /// </summary>
    public void Despawn<T>(T unit) where T : BaseController => ObjectPoolManager.Current.ReleaseObject(unit.Owner);
    public void ShowDamageFont(Vector2 position, float damage, float healAmount, bool isCritical) { }
}
