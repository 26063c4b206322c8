namespace Engine.Physics;

/// <summary>A component that hears when a collider of its object or body begins and ceases to overlap another, one being a trigger.</summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);

    void OnTriggerExit(Collider other)
    {
    }
}
