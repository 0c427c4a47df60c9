using Kelvarin.Content.Scenes;
using VaultType = Kelvarin.Game.Character.VaultAbility.VaultType;

namespace Kelvarin.Content.Tests.Scenes;

public sealed class CourseStandingVaultTests
{
    /// <summary>
    /// From a standing start at the face, and straight back over again (or onto it again), which plays the mirrored state: the
    /// line down the body stays clear of the block all the way, though the clip carries it with the controller off.
    /// </summary>
    [Theory]
    [InlineData(VaultType.LowVault, 0.3f)]
    [InlineData(VaultType.LowVault, 0.6f)]
    [InlineData(VaultType.MediumVault, 0.3f)]
    [InlineData(VaultType.HighVault, 0.4f)]
    [InlineData(VaultType.HighVault, 0.3f)]
    [InlineData(VaultType.LowClimb, 0.8f)]
    [InlineData(VaultType.MediumClimb, 0.4f)]
    public void A_vault_from_the_face_and_back_again_never_goes_into_the_block(VaultType type, float gap)
    {
        using var world = new TestWorld();
        GameContent.Install();
        SceneDirector.Load("course");
        world.RunUntil(() => Scene.FindAll<PlayerController>() is [{ isInitialize: true, currentAbility: not null }], 3f);
        var body = Scene.FindAll<PlayerController>()[0];
        var (_, lane, face) = CourseGround.Blocks.Single(block => block.Type == type);
        var vault = (VaultAbility)body.GetAbility(PlayerController.AbilityType.Vault)!;
        CourseEnduranceTests.Place(body, new Vector3(lane, 0f, face - gap), 0f);
        world.Run(0.3f);

        var (height, depth) = Maps.Parkour.Size(type);
        var onto = (int)type % 2 == 1;
        for (var crossing = 0; crossing < 2; crossing++)
        {
            Cross(world, body);
            var at = body.myTransform!.Position;
            Assert.True(vault.currentType == type, $"A {type}, not a {vault.currentType}.");
            Assert.True(onto ? MathF.Abs(at.Y - height) < 0.1f : at.Z > face + depth || at.Z < face,
                $"The body {(onto ? "on" : "beyond")} the block after crossing {crossing + 1}, not at {at}.");

            // Back over from the other side, or onto the block again from the front.
            var (z, yaw) = onto || crossing == 1 ? (face - gap, 0f) : (face + depth + gap, 180f);
            CourseEnduranceTests.Place(body, new Vector3(lane, 0f, z), yaw);
            world.Run(0.3f);
        }
    }

    /// <summary>
    /// Near the end of a block, heading across its corner: a move square to the face from there passes beside the block with
    /// the body in it, or over the deep block where the aslant probe saw only its shallow corner. The body either crosses
    /// clear of the block or does not vault.
    /// </summary>
    /// <param name="inside">How far in from the block's west end the body stands; less than 0 is beside it.</param>
    [Theory]
    [InlineData(VaultType.LowClimb, 0.42f, 0.78f, -45f)]
    [InlineData(VaultType.HighVault, -0.21f, 0.29f, 42f)]
    public void A_press_near_the_end_of_a_block_never_carries_the_body_into_it(VaultType type, float inside, float gap, float yaw)
    {
        using var world = new TestWorld();
        GameContent.Install();
        SceneDirector.Load("course");
        world.RunUntil(() => Scene.FindAll<PlayerController>() is [{ isInitialize: true, currentAbility: not null }], 3f);
        var body = Scene.FindAll<PlayerController>()[0];
        var (_, _, face) = CourseGround.Blocks.Single(block => block.Type == type);
        var end = Scene.FindAll<Collider>().Where(collider => collider.SceneObject.Name == $"Vault {type}").Min(collider => collider.Bounds.Min.X);
        CourseEnduranceTests.Place(body, new Vector3(end + inside, 0f, face - gap), yaw);
        world.Step();

        for (var frame = 0; frame < 150; frame++)
        {
            if (frame < 10)
                Controls.Hold("Jump");
            world.Step();
            CourseEnduranceTests.AssertSound(body, strict: true);
        }
    }

    /// <summary>
    /// A box as deep as the landing probe nearly reaches, such as a crate: the landing found just past its far face is moved out
    /// until the body is clear of it, so the clip does not end with the body in the box.
    /// </summary>
    [Theory]
    [InlineData(1.1f, 1.1f)]
    [InlineData(1f, 1.05f)]
    [InlineData(1.1f, 0.7f)]
    public void A_vault_over_a_deep_box_lands_clear_of_its_far_face(float height, float depth)
    {
        using var world = new TestWorld();
        GameContent.Install();
        SceneDirector.Load("course");
        world.RunUntil(() => Scene.FindAll<PlayerController>() is [{ isInitialize: true, currentAbility: not null }], 3f);
        var body = Scene.FindAll<PlayerController>()[0];
        var box = new SceneObject("Box") { Transform = { Position = new Vector3(0f, height / 2f, -16f + depth / 2f) } };
        box.Add(new BoxCollider { Size = new Vector3(1.1f, height, depth) });
        CourseEnduranceTests.Place(body, new Vector3(0f, 0f, -16.4f), 0f);
        world.Run(0.3f);

        Cross(world, body);
        var vault = (VaultAbility)body.GetAbility(PlayerController.AbilityType.Vault)!;
        Assert.Equal(VaultType.LowVault, vault.currentType);
        Assert.True(body.myTransform!.Position.Z > -16f + depth + 0.2f, $"The body beyond the box, not at {body.myTransform.Position}.");
    }

    private static void Cross(TestWorld world, PlayerController body)
    {
        for (var frame = 0; frame < 20 && body.currentAbilityType != PlayerController.AbilityType.Vault; frame++)
        {
            Controls.Hold("Jump");
            world.Step();
        }

        Assert.Equal(PlayerController.AbilityType.Vault, body.currentAbilityType);
        for (var frame = 0; frame < 240 && body.currentAbilityType == PlayerController.AbilityType.Vault; frame++)
        {
            world.Step();
            CourseEnduranceTests.AssertSound(body, strict: true);
        }

        world.Run(0.5f);
    }
}
