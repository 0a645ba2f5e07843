/*
 * Buffers what the solver finds during a step and reports it afterwards. Bounces and trigger
 * entries share one first-in, first-out queue, and the obstacle's IsTrigger decides which kind of
 * listener hears an entry. Delivery empties the queue, telling the obstacle's side before the
 * mover's. On each side the collider's own object comes first, then the body's object if that is a
 * different one.
 */
namespace Bumpvale.Engine;

/// <summary>Holds a step's bounces and trigger entries until the world may safely be changed by listeners.</summary>
sealed class ContactQueue
{
    readonly Queue<Entry> _entries = new(256);

    public void AddBounce(Collider mover, Collider obstacle, Vector2 point, Vector2 normal) =>
        _entries.Enqueue(new(mover, obstacle, point, normal));

    public void AddEntry(Collider mover, Collider trigger) => _entries.Enqueue(new(mover, trigger, default, default));

    /// <summary>Tells both sides of each entry, unless an earlier listener has switched one of them off.</summary>
    public void Deliver()
    {
        while (_entries.TryDequeue(out var entry))
        {
            var (mover, obstacle, point, normal) = entry;
            if (!mover.IsActiveAndEnabled || !obstacle.IsActiveAndEnabled)
                continue;

            // The stored normal points from the obstacle to the mover, so the obstacle gets it
            // negated: a ball landing on a floor gets (0, 1), the floor (0, -1).
            Tell(obstacle, new(mover, point, -normal), obstacle.IsTrigger);
            Tell(mover, new(obstacle, point, normal), obstacle.IsTrigger);
        }
    }

    static void Tell(Collider collider, in Contact contact, bool isTrigger)
    {
        // Read before any listener runs, because Body turns null once a listener disables the
        // body.
        var body = collider.Body;
        Tell(collider.SceneObject, contact, isTrigger);
        if (body is not null && body.SceneObject != collider.SceneObject)
            Tell(body.SceneObject, contact, isTrigger);
    }

    static void Tell(SceneObject sceneObject, in Contact contact, bool isTrigger)
    {
        var wanted = isTrigger ? Hearing.Triggers : Hearing.Contacts;
        if ((sceneObject.HearsContacts & wanted) == 0)
            return;

        var components = sceneObject.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if ((component.HearsContacts & wanted) == 0 || !component.IsActiveAndEnabled)
                continue;

            try
            {
                if (isTrigger)
                    ((ITriggerListener)component).OnTriggerEntered(contact.Other);
                else
                    ((IContactListener)component).OnContact(contact);
            }
            catch (Exception error)
            {
                // Caught for each component, so that one failing listener does not keep the report
                // from the rest.
                Log.Exception(error);
            }
        }
    }

    readonly record struct Entry(Collider Mover, Collider Obstacle, Vector2 Point, Vector2 Normal);
}

/// <summary>The physics' reports that a component listens to.</summary>
[Flags]
enum Hearing
{
    Contacts = 1,
    Triggers = 2,
}
