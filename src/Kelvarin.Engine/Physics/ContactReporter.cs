/*
 * Compares the touches of this step with those of the last. Collide gathers solid contacts during
 * the step; Report then adds trigger overlaps, sends exits for what is gone and enter or stay for
 * the rest, and swaps the two lists. Report must therefore follow the step's Collide calls, once
 * per step.
 */
namespace Kelvarin.Engine.Physics;

/// <summary>Turns what one collider touches in each step into enter, stay and exit calls on its object's listeners.</summary>
internal sealed class ContactReporter(Collider collider)
{
    /// <summary>
    /// Gathered once, at construction; a listener added to the object later is not called by this
    /// reporter.
    /// </summary>
    private readonly List<IContactListener> listeners = collider.GetAll<IContactListener>();
    private List<Touch> before = [];
    private List<Touch> now = [];

    public Collider Collider => collider;

    public void Collide(Contact contact)
    {
        var touch = new Touch(contact, IsOverlap: false);
        // Several contacts with one collider count as one touch, and the first one's point and
        // normal are kept.
        if (!Holds(now, touch))
            now.Add(touch);
    }

    public void Report(PhysicsScene scene)
    {
        // A collider that is not running looks for no overlaps, so those it held in the last step
        // end in an exit below.
        if (collider.IsRunning)
            FindOverlaps(scene);

        foreach (var touch in before)
        {
            if (Holds(now, touch))
                continue;

            // A resting contact is carried over with its old point and normal, and the loop below
            // then reports it as a stay. Exits are thus told before any enter or stay.
            if (!touch.IsOverlap && StillRestsOn(touch.Contact.Other))
                now.Add(touch);
            else
                Tell(touch, Stage.Exit);
        }

        foreach (var touch in now)
            Tell(touch, Holds(before, touch) ? Stage.Stay : Stage.Enter);

        (before, now) = (now, before);
        // After the swap this is the older list, emptied for reuse in the next step.
        now.Clear();
    }

    /// <summary>
    /// Overlaps count only if one side can move, so a trigger set into static scenery does not
    /// report it.
    /// </summary>
    private static bool Moves(Collider collider) => collider is CharacterController || collider.Body is not null;

    /// <summary>
    /// Matches on the collider and the kind of touch, not on point or normal, which may change
    /// while the touch lasts.
    /// </summary>
    private static bool Holds(List<Touch> touches, Touch touch)
    {
        foreach (var other in touches)
        {
            if (other.Contact.Other == touch.Contact.Other && other.IsOverlap == touch.IsOverlap)
                return true;
        }

        return false;
    }

    // A settling body is not pushed in every step, and must not collide anew each time.
    private bool StillRestsOn(Collider other) => collider.IsRunning && other.IsRunning
        && other.Proxy.Solid.Overlaps(collider.Proxy.Solid with { Radius = collider.Proxy.Solid.Radius + 0.03f });

    private void FindOverlaps(PhysicsScene scene)
    {
        var solid = collider.Proxy.Solid;
        foreach (var proxy in scene.Near(solid.Bounds, scene.MaskOf(collider)))
        {
            var other = proxy.Collider;
            // Cheap checks come before the shape test, and Near has compared only bounding boxes.
            // Either side may be the trigger, so a solid collider's listeners hear of it too.
            if ((collider.IsTrigger || other.IsTrigger) && scene.CanMeet(collider, other)
                && proxy.Solid.Overlaps(solid) && (Moves(collider) || Moves(other)))
            {
                now.Add(new Touch(new Contact(other, default, default), IsOverlap: true));
            }
        }
    }

    private void Tell(Touch touch, Stage stage)
    {
        foreach (var listener in listeners)
        {
            // Checked again for each listener, because the call before may have destroyed this one
            // or switched off its object.
            if (listener is Component { IsDestroyed: false, SceneObject.IsActive: true })
                Log.Guard((listener, touch, stage), static call => Deliver(call.listener, call.touch, call.stage));
        }
    }

    private static void Deliver(IContactListener listener, Touch touch, Stage stage)
    {
        // A collision's exit passes only the other collider, since the stored point and normal
        // date from an earlier step.
        switch (touch.IsOverlap, stage)
        {
            case (true, Stage.Enter):
                listener.OnTriggerEnter(touch.Contact.Other);
                break;
            case (true, Stage.Stay):
                listener.OnTriggerStay(touch.Contact.Other);
                break;
            case (true, Stage.Exit):
                listener.OnTriggerExit(touch.Contact.Other);
                break;
            case (false, Stage.Enter):
                listener.OnCollisionEnter(touch.Contact);
                break;
            case (false, Stage.Stay):
                listener.OnCollisionStay(touch.Contact);
                break;
            case (false, Stage.Exit):
                listener.OnCollisionExit(touch.Contact.Other);
                break;
        }
    }

    private enum Stage
    {
        Enter,
        Stay,
        Exit,
    }

    private readonly record struct Touch(Contact Contact, bool IsOverlap);
}
