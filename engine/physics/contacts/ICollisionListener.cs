namespace Engine.Physics;

/// <summary>A component that hears when a solid collider of its object or body begins and ceases to touch another.</summary>
public interface ICollisionListener
{
    void OnCollisionEnter(Collision collision);

    void OnCollisionExit(Collision collision)
    {
    }
}
