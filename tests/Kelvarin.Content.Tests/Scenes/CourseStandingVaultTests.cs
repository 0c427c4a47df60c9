using Kelvarin.Content.Scenes;
using VaultType = Kelvarin.Game.Character.VaultAbility.VaultType;

namespace Kelvarin.Content.Tests.Scenes;

public sealed class CourseStandingVaultTests
{
    /// <summary>
    /// From a standing start at the face, and straight back over again, which plays the mirrored state: the line down the body
    /// stays clear of the block all the way, though the clip carries it with the controller off.
    /// </summary>
    [Theory]
    [InlineData(VaultType.LowVault, 0.3f)]
    [InlineData(VaultType.LowVault, 0.6f)]
    [InlineData(VaultType.MediumVault, 0.3f)]
    [InlineData(VaultType.HighVault, 0.4f)]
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

        var back = face + Maps.Parkour.Size(type).Depth;
        Cross(world, body);
        Assert.True(body.myTransform!.Position.Z > back, $"The body beyond the block, not at {body.myTransform.Position}.");

        CourseEnduranceTests.Place(body, body.myTransform.Position with { Z = back + gap }, 180f);
        world.Run(0.3f);
        Cross(world, body);
        Assert.True(vault.currentType == type && body.myTransform.Position.Z < face, $"Back over the {type}, not at {body.myTransform.Position}.");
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
