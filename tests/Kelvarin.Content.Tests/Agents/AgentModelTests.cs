/*
 * Checks the character model that an agent's template yields: how it is prepared, how its meshes
 * are shown, and how its ragdoll falls, eases and comes to rest. Each fact builds its own world,
 * instantiates a template and steps the world by hand. The ragdoll facts follow one order: let the
 * body stand, switch the animator off, activate the ragdoll, step once, then apply the forces.
 */
using Kelvarin.Content.Agents;

namespace Kelvarin.Content.Tests.Agents;

public sealed class AgentModelTests
{
    [Fact]
    public void A_model_comes_prepared_with_a_still_ragdoll_of_twelve_bones_and_hidden_meshes()
    {
        using var world = new TestWorld();
        var model = AgentModel.Template(GameTables.Agents[0].ItemId).Instantiate().Require<CharacterModel>();
        world.Step();

        Assert.Equal(12, model._rigids.Count);
        // The masses of all parts together must come to those of a grown person, 65 to 80.
        Assert.InRange(model._rigids.Sum(part => part.RigidBody.Mass), 65f, 80f);
        Assert.All(model._rigids, part => Assert.True(part.RigidBody.IsKinematic));
        Assert.Contains(HumanBodyBones.Head, model.hitboxDictionary.Keys);
        Assert.All(model.allMeshRenderer, mesh => Assert.False(mesh.Enabled));
        Assert.Equal("PlayerTrigger", model.playerTrigger?.Tag);
        Assert.NotNull(model.defaultCameraPosition);
        Assert.NotNull(model.uiObject);
        Assert.Equal(3, model.additiveTransformBones.Count);
        Assert.NotNull(model.Get<AimSolver>());
    }

    [Fact]
    public void Meshes_take_their_culling_from_the_first_call_only()
    {
        using var world = new TestWorld();
        var model = AgentModel.Template(GameTables.Agents[1].ItemId).Instantiate().Require<CharacterModel>();
        world.Step();

        model.EnableMeshRenderers(isRemote: true, force: false);
        // The second call asks for the opposite on both arguments. The meshes must end up enabled,
        // while the culling stays as the remote call set it.
        model.EnableMeshRenderers(isRemote: false, force: true);

        Assert.Equal(AnimatorCulling.CullCompletely, model.animator!.Culling);
        Assert.All(model.allMeshRenderer, mesh => Assert.True(mesh.Enabled));
        Assert.NotNull(model.skinMeshRendererOptimizer);
    }

    [Fact]
    public void Preparing_a_prepared_model_again_creates_and_replaces_nothing()
    {
        using var world = new TestWorld();
        var model = AgentModel.Template(GameTables.Agents[0].ItemId).Instantiate().Require<CharacterModel>();
        // Taken before the repeated calls, so that the same tuple read afterwards shows both a
        // replaced object and an added one: a replacement changes a reference, an addition changes
        // the count.
        var (bones, holster, trigger, count) = (model.additiveTransformBones[0], model.backHolster, model.playerTrigger, Count(model));

        model.GenerateTransform();
        model.InitializeCharacterModel();

        Assert.Equal((bones, holster, trigger, count), (model.additiveTransformBones[0], model.backHolster, model.playerTrigger, Count(model)));
        // A name that matches no bone must clear the hand found earlier, not leave the old one in
        // place.
        model.rightHandName = "No such bone";
        model.FindRightHand();
        Assert.Null(model.rightHand);
        Assert.Equal(model.animator!.GetBone(HumanBodyBones.LeftHand), CharacterModel.SearchHierarchyForBone(model.Transform, "LeftHand"));

        // Counts by visiting the model's whole hierarchy, so an object added at any depth shows.
        static int Count(CharacterModel model)
        {
            var count = 0;
            model.SceneObject.Visit(_ => count++);
            return count;
        }
    }

    /// <summary>
    /// Shot off a ledge, a body lands in a heap whose limbs tremble in place, too fast for the solver to let them sleep for
    /// seconds more, each costing as much as a falling body. Once nothing of it has been seen to move for a second, it sleeps.
    /// </summary>
    [Fact]
    public void A_body_that_lies_trembling_after_a_fall_comes_to_sleep_where_it_lies()
    {
        using var world = new TestWorld();
        new SceneObject("Ground") { Transform = { Position = new Vector3(0f, -0.5f, 0f) } }.Add(new BoxCollider { Size = new Vector3(20f, 1f, 20f) });
        // The ledge reaches from x = -8 to -4 with its top at 1.5 m. The body stands at x = -4.3,
        // 0.3 m from the edge, and the pushes along +x carry it over.
        new SceneObject("Ledge") { Transform = { Position = new Vector3(-6f, 0.75f, 0f) } }.Add(new BoxCollider { Size = new Vector3(4f, 1.5f, 4f) });
        var model = AgentModel.Template(GameTables.Agents[1].ItemId)
            .Instantiate(new Vector3(-4.3f, 1.5f, 0f), Quaternion.Euler(0f, 90f, 0f)).Require<CharacterModel>();
        world.Run(0.5f);
        // The animator goes off first, as it would otherwise keep posing the bones that the
        // ragdoll is to move.
        model.animator!.Enabled = false;
        model.ActivateRagdollParts(true);
        world.Step();
        model.ApplyForceToRagdoll(HumanBodyBones.Head, Vector3.Right * 100f);
        model.ApplyForceToRagdoll(HumanBodyBones.Chest, Vector3.Right * 30f);
        model.ApplyForceToRagdoll(HumanBodyBones.Hips, Vector3.Right * 35f);

        world.Run(8f);
        // Positions are values, so the list keeps where each part lay after eight seconds while
        // the body goes on for one more.
        var lying = model._rigids.ConvertAll(part => part.RigidBody.Transform.Position);
        world.Run(1f);

        // Only the rounding of posing each bone below its parent again, a tenth of a millimetre at most.
        Assert.All(model._rigids, (part, i) => Assert.InRange(Vector3.Distance(lying[i], part.RigidBody.Transform.Position), 0f, 1e-4f));
        // Below 0.6 m the body lies on the ground, not on the ledge at 1.5 m. The range of x below
        // says the same for the hips: past the edge at -4, yet not flung far away.
        Assert.All(model._rigids, part => Assert.InRange(part.RigidBody.Transform.Position.Y, 0f, 0.6f));
        Assert.InRange(model.hitboxDictionary[HumanBodyBones.Hips].RigidBody.Transform.Position.X, -3.5f, 4f);
    }

    [Fact]
    public void A_ragdoll_activated_again_while_it_eases_starts_no_second_easing()
    {
        using var world = new TestWorld();
        var model = AgentModel.Template(GameTables.Agents[0].ItemId).Instantiate().Require<CharacterModel>();
        world.Step();
        var knee = model.hitboxDictionary[HumanBodyBones.LeftLowerLeg].Joint!;
        // Read before the first activation, since this is the value the easing has to give back in
        // the end.
        var limit = knee.HighTwistLimit;

        model.ActivateRagdollParts(true);
        // Three frames leave the easing under way when the second activation comes. Were a second
        // one to start now, it would take the half-eased limit for the real one, and the knee
        // would not return to the value read above.
        world.Step(3);
        model.ActivateRagdollParts(true);
        world.Run(0.5f);

        Assert.True(knee.AutoConfiguresAnchor);
        Assert.Equal(limit, knee.HighTwistLimit);
    }

    /// <summary>
    /// A shot body's spine and thighs overlap deeply where they meet. Where the solver's general test could not refine such
    /// a contact, it pushed them apart along the body, against the ground, and the body was flung up a metre and a half.
    /// </summary>
    [Theory]
    [InlineData(-4.3f, 1.5f, 90f, HumanBodyBones.Head, 1f, 0f)]
    [InlineData(3f, 0f, -90f, HumanBodyBones.Chest, -1f, 0f)]
    [InlineData(0f, 0f, 45f, HumanBodyBones.LeftLowerLeg, 0f, 1f)]
    public void A_shot_body_falls_and_is_never_thrown_up_by_its_own_limbs(float x, float y, float yaw, HumanBodyBones hit, float towardsX, float towardsZ)
    {
        using var world = new TestWorld();
        new SceneObject("Ground") { Transform = { Position = new Vector3(0f, -0.5f, 0f) } }.Add(new BoxCollider { Size = new Vector3(20f, 1f, 20f) });
        new SceneObject("Ledge") { Transform = { Position = new Vector3(-6f, 0.75f, 0f) } }.Add(new BoxCollider { Size = new Vector3(4f, 1.5f, 4f) });
        // The crate spans x = 1.6 to 2.4. The second case stands at x = 3 and is pushed towards
        // it, the first goes over the ledge, and the third is pushed along z on open ground.
        new SceneObject("Crate") { Transform = { Position = new Vector3(2f, 0.4f, 0f) } }.Add(new BoxCollider { Size = new Vector3(0.8f, 0.8f, 0.8f) });
        var model = AgentModel.Template(GameTables.Agents[0].ItemId)
            .Instantiate(new Vector3(x, y, 0f), Quaternion.Euler(0f, yaw, 0f)).Require<CharacterModel>();
        world.Run(0.5f);
        // Height of the topmost part while the body still stands, measured in the world, so it
        // includes the ledge in the first case. The limit at the end is relative to it.
        var standing = model._rigids.Max(part => part.RigidBody.Transform.Position.Y);
        model.animator!.Enabled = false;
        model.ActivateRagdollParts(true);
        world.Step();
        var towards = new Vector3(towardsX, 0f, towardsZ);
        model.ApplyForceToRagdoll(hit, towards * 100f);
        model.ApplyForceToRagdoll(HumanBodyBones.Chest, towards * 30f);
        model.ApplyForceToRagdoll(HumanBodyBones.Hips, towards * 35f);

        var highest = 0f;
        for (var frame = 0; frame < 120; frame++)
        {
            world.Step();
            // Looks at every frame, because a body thrown up and fallen again would pass a check
            // made only at the end.
            highest = MathF.Max(highest, model._rigids.Max(part => part.RigidBody.Transform.Position.Y));
        }

        Assert.InRange(highest, 0f, standing + 0.3f);
    }
}
