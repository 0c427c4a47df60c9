namespace Kelvarin.Engine.Physics;

/// <summary>
/// Runs the solver's contact code once in a small scene of its own world, which is then thrown away. Otherwise the first
/// body of a level that strikes something, such as a launcher's round, compiles all of it in its step: some 200 methods.
/// </summary>
public static class PhysicsWarmUp
{
    private const int Frames = 40;

    private static bool isDone;

    /// <summary>Once in a process; later calls do nothing. Nothing of it is left in the current world.</summary>
    public static void Run()
    {
        if (isDone)
            return;

        isDone = true;
        using var world = new World(seed: 0);
        RigidBody round, block;
        using (world.Enter())
        {
            Static(new BoxCollider { Size = new Vector3(20f, 1f, 20f) }, new Vector3(0f, -0.5f, 0f));
            Static(new BoxCollider { Size = new Vector3(4f, 4f, 0.1f) }, new Vector3(0f, 1f, 2f));
            Static(new CylinderCollider { Radius = 0.3f, Height = 2f }, new Vector3(2f, 1f, 0f));

            // Clutter, so that a body has many obstacles near it at once.
            for (var i = 0; i < 12; i++)
                Static(new BoxCollider { Size = new Vector3(0.2f) }, new Vector3(-2f + i % 4 * 0.3f, 0.1f, i / 4 * 0.3f));

            // A round flung at the wall, and the shapes of a body that falls against the rest.
            round = Moving(new BoxCollider { Size = new Vector3(0.1f, 0.1f, 0.4f) }, new Vector3(0f, 1f, 0f));
            round.Velocity = new Vector3(0f, 0f, 40f);
            var trunk = Moving(new CapsuleCollider { Radius = 0.15f, Height = 0.6f }, new Vector3(1.6f, 1.2f, 0f));
            trunk.AngularVelocity = new Vector3(3f, 0f, 2f);
            Moving(new SphereCollider { Radius = 0.1f }, new Vector3(2f, 2.5f, 0f));
            block = Moving(new BoxCollider { Size = new Vector3(0.5f, 0.3f, 0.5f) }, new Vector3(-1.6f, 0.8f, 0.3f));
            var limb = trunk.SceneObject.AddChild("Limb", new Vector3(0f, -0.3f, 0f));
            limb.Add(new CapsuleCollider { Radius = 0.06f, Height = 0.5f, Axis = Vector3.Down, Center = Vector3.Down * 0.25f });
            limb.Add(new RigidBody { Mass = 2f });
            limb.Add(new RagdollJoint { ConnectedBody = trunk });
        }

        for (var frame = 0; frame < Frames; frame++)
        {
            world.Step(1f / 60f);

            // As a round that has struck: it stops moving and leaves the solver, here in flight and there at rest on others.
            using var entered = world.Enter();
            if (frame == Frames / 2)
                round.IsKinematic = true;
            if (frame == Frames - 1)
                block.IsKinematic = true;
        }
    }

    private static void Static(Collider collider, Vector3 position) =>
        new SceneObject("Warm-up") { Transform = { Position = position } }.Add(collider);

    private static RigidBody Moving(Collider collider, Vector3 position)
    {
        var moving = new SceneObject("Warm-up") { Transform = { Position = position } };
        moving.Add<Listener>();
        moving.Add(collider);
        return moving.Add(new RigidBody { Mass = 5f });
    }

    /// <summary>So that contacts are reported as in play.</summary>
    private sealed class Listener : Component, IContactListener
    {
    }
}
