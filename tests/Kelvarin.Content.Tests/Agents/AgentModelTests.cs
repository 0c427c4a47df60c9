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
        var (bones, holster, trigger, count) = (model.additiveTransformBones[0], model.backHolster, model.playerTrigger, Count(model));

        model.GenerateTransform();
        model.InitializeCharacterModel();

        Assert.Equal((bones, holster, trigger, count), (model.additiveTransformBones[0], model.backHolster, model.playerTrigger, Count(model)));
        model.rightHandName = "No such bone";
        model.FindRightHand();
        Assert.Null(model.rightHand);
        Assert.Equal(model.animator!.GetBone(HumanBodyBones.LeftHand), CharacterModel.SearchHierarchyForBone(model.Transform, "LeftHand"));

        static int Count(CharacterModel model)
        {
            var count = 0;
            model.SceneObject.Visit(_ => count++);
            return count;
        }
    }

    [Fact]
    public void A_ragdoll_activated_again_while_it_eases_starts_no_second_easing()
    {
        using var world = new TestWorld();
        var model = AgentModel.Template(GameTables.Agents[0].ItemId).Instantiate().Require<CharacterModel>();
        world.Step();
        var knee = model.hitboxDictionary[HumanBodyBones.LeftLowerLeg].Joint!;
        var limit = knee.HighTwistLimit;

        model.ActivateRagdollParts(true);
        world.Step(3);
        model.ActivateRagdollParts(true);
        world.Run(0.5f);

        Assert.True(knee.AutoConfiguresAnchor);
        Assert.Equal(limit, knee.HighTwistLimit);
    }
}
