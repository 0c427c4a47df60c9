namespace Kelvarin.Content.Agents;

/// <summary>
/// Lets a body fall as a ragdoll once, in a world of its own that is then thrown away. Otherwise the first death of a
/// process compiles the ragdoll's code and the solver's for jointed limbs, swept limbs and sleeping bodies in its frames:
/// some 60 methods, several milliseconds.
/// </summary>
public static class RagdollWarmUp
{
    /// <summary>Seconds of the fall, long enough for the limbs to strike the ground and lie on it.</summary>
    private const float FallSeconds = 1f;

    private const float FrameTime = 1f / 60f;

    /// <summary>Once in a process; later calls do nothing. Nothing of it is left in the current world.</summary>
    public static void Run() => ProcessOnce.Run(nameof(RagdollWarmUp), Fall);

    private static void Fall()
    {
        using var world = new World(seed: 0);
        CharacterModel model;
        using (world.Enter())
        {
            new SceneObject("Warm-up ground") { Transform = { Position = new Vector3(0f, -0.5f, 0f) } }
                .Add(new BoxCollider { Size = new Vector3(20f, 1f, 20f) });
            model = AgentModel.Template(GameTables.Agents[0].ItemId).Instantiate(new Vector3(0f, 1.5f, 0f), Quaternion.Identity)
                .Require<CharacterModel>();
        }

        world.Step(FrameTime);
        using (world.Enter())
        {
            // As a shot body falls, its animation off: thrown hard enough that its limbs are swept.
            model.animator?.Enabled = false;
            model.ActivateRagdollParts(true);
            model.ApplyForceToRagdoll(HumanBodyBones.Chest, new Vector3(0f, -200f, 400f));
            model.ApplyForceToRagdoll(HumanBodyBones.Hips, new Vector3(0f, 0f, 150f));
        }

        for (var frame = 0; frame < FallSeconds / FrameTime; frame++)
            world.Step(FrameTime);

        // And stands up again, as at a respawn.
        using (world.Enter())
        {
            model.ActivateRagdollParts(false);
            model.animator?.Enabled = true;
        }

        world.Step(FrameTime);
    }
}
