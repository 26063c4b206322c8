namespace Rimfall.Foundation;

/// <summary>Raises its object's trigger overlaps as events that other objects can subscribe to.</summary>
public sealed class TriggerEventHandler : Component, ITriggerListener
{
    public event Action<Collider>? OnTriggerEnterEvent;

    public event Action<Collider>? OnTriggerExitEvent;

    public void OnTriggerEnter(Collider other) => OnTriggerEnterEvent?.Invoke(other);

    public void OnTriggerExit(Collider other) => OnTriggerExitEvent?.Invoke(other);
}
