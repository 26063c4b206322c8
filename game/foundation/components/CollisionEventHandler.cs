namespace Rimfall.Foundation;

/// <summary>Raises its object's contacts as events that other objects can subscribe to.</summary>
public sealed class CollisionEventHandler : Component, ICollisionListener
{
    public event Action<Collision>? OnCollisionEnterEvent;

    public event Action<Collision>? OnCollisionExitEvent;

    public void OnCollisionEnter(Collision contact) => OnCollisionEnterEvent?.Invoke(contact);

    public void OnCollisionExit(Collision contact) => OnCollisionExitEvent?.Invoke(contact);
}
