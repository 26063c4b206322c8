namespace Engine.Tests.Physics;

/// <summary>Writes down the contacts of its object, as "+Other" and "-Other".</summary>
public sealed class ContactLog : Component, ICollisionListener, ITriggerListener
{
    public List<string> Entries { get; } = [];

    public void OnCollisionEnter(Collision collision) => OnTriggerEnter(collision.Other);

    public void OnCollisionExit(Collision collision) => OnTriggerExit(collision.Other);

    public void OnTriggerEnter(Collider other) => Entries.Add("+" + other.Owner.Name);

    public void OnTriggerExit(Collider other) => Entries.Add("-" + other.Owner.Name);
}
