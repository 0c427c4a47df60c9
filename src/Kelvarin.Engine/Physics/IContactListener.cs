namespace Kelvarin.Engine.Physics;

/// <summary>
/// For a component that wants to hear of its object's collider, after each physics step. Collisions need a moving rigid body.
/// Triggers need a trigger on one side, and a rigid body (also a kinematic one) or a character controller on either.
/// </summary>
public interface IContactListener
{
    void OnCollisionEnter(Contact contact) { }

    void OnCollisionStay(Contact contact) { }

    void OnCollisionExit(Collider other) { }

    void OnTriggerEnter(Collider other) { }

    void OnTriggerStay(Collider other) { }

    /// <summary>Also when the other collider has been disabled or destroyed.</summary>
    void OnTriggerExit(Collider other) { }
}
