using SolverWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Engine.Physics;

/// <summary>Turns "these touch in this step" into one enter and one exit for each pair of colliders.</summary>
internal sealed class ContactTracker
{
    private readonly HashSet<ContactPair> touching = [];
    private readonly HashSet<ContactPair> announced = [];

    // The sets answer "is it there"; the lists keep the order of the calls the same in every run.
    private readonly List<ContactPair> touchingInOrder = [];
    private readonly List<ContactPair> announcedInOrder = [];

    public void Note(Collider a, Collider b)
    {
        var pair = new ContactPair(a, b);
        if (touching.Add(pair))
        {
            touchingInOrder.Add(pair);
        }
    }

    public void NoteSolidContacts(SolverWorld solver)
    {
        var head = solver.ContactList;
        for (var contact = head.Next; contact != head; contact = contact.Next)
        {
            if (contact.IsTouching)
            {
                Note((Collider)contact.FixtureA.Tag, (Collider)contact.FixtureB.Tag);
            }
        }
    }

    /// <summary>
    /// Lapsed pairs end first, as they may begin again at once. The other exits come last, so a wheel that passes from
    /// one collider to the next never seems to be in the air.
    /// </summary>
    public void Dispatch()
    {
        EndPairs(lapsedOnly: true);
        foreach (var pair in touchingInOrder)
        {
            if (!pair.HasLapsed && announced.Add(pair))
            {
                announcedInOrder.Add(pair);
                TellBothSides(pair, entering: true);
            }
        }

        EndPairs(lapsedOnly: false);
        touching.Clear();
        touchingInOrder.Clear();
    }

    private static void TellBothSides(ContactPair pair, bool entering)
    {
        TellSide(new Collision(pair.A, pair.B), pair.IsTrigger, entering);
        TellSide(new Collision(pair.B, pair.A), pair.IsTrigger, entering);
    }

    private static void TellSide(Collision contact, bool isTrigger, bool entering)
    {
        if (!contact.Own.Exists())
        {
            return;
        }

        var bodyObject = contact.Own.Body?.Owner;
        TellObject(contact.Own.Owner, contact, isTrigger, entering);
        if (bodyObject is not null && bodyObject != contact.Own.Owner)
        {
            TellObject(bodyObject, contact, isTrigger, entering);
        }
    }

    private static void TellObject(SceneObject target, Collision contact, bool isTrigger, bool entering)
    {
        for (var i = 0; i < target.Components.Count; i++)
        {
            // Exits also reach a listener that has been switched off, so that its count of contacts comes out even.
            var component = target.Components[i];
            if (entering ? component.IsRunning : component.Exists())
            {
                Tell(component, contact, isTrigger, entering);
            }
        }
    }

    private static void Tell(Component component, Collision contact, bool isTrigger, bool entering)
    {
        try
        {
            switch (component)
            {
                case ITriggerListener listener when isTrigger && entering:
                    listener.OnTriggerEnter(contact.Other);
                    break;
                case ITriggerListener listener when isTrigger:
                    listener.OnTriggerExit(contact.Other);
                    break;
                case ICollisionListener listener when !isTrigger && entering:
                    listener.OnCollisionEnter(contact);
                    break;
                case ICollisionListener listener when !isTrigger:
                    listener.OnCollisionExit(contact);
                    break;
            }
        }
        catch (Exception exception)
        {
            HostLog.Exception(exception);
        }
    }

    private void EndPairs(bool lapsedOnly)
    {
        for (var i = 0; i < announcedInOrder.Count; i++)
        {
            var pair = announcedInOrder[i];
            if (lapsedOnly ? pair.HasLapsed : !touching.Contains(pair))
            {
                announcedInOrder.RemoveAt(i--);
                announced.Remove(pair);
                TellBothSides(pair, entering: false);
            }
        }
    }
}
