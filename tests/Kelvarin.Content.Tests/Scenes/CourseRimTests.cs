using Kelvarin.Content.Scenes;
using VaultType = Kelvarin.Game.Character.VaultAbility.VaultType;

namespace Kelvarin.Content.Tests.Scenes;

public sealed class CourseRimTests
{
    /// <summary>
    /// An invisible wall of the level's rim stands some way past a block's near face. Where the clip would carry the body into
    /// it, no vault starts and the body stays on the near side; where the rim lies beyond the clip's reach, the vault goes on.
    /// </summary>
    [Theory]
    [InlineData(VaultType.LowVault, 0.8f, false)]
    [InlineData(VaultType.LowVault, 1.6f, false)]
    [InlineData(VaultType.LowVault, 4.5f, true)]
    [InlineData(VaultType.HighVault, 1f, false)]
    [InlineData(VaultType.MediumClimb, 1.2f, false)]
    [InlineData(VaultType.MediumClimb, 3.5f, true)]
    public void A_vault_never_carries_the_body_through_the_rim(VaultType type, float rimPastFace, bool crosses)
    {
        using var world = new TestWorld();
        GameContent.Install();
        SceneDirector.Load("course");
        world.RunUntil(() => Scene.FindAll<PlayerController>() is [{ isInitialize: true, currentAbility: not null }], 3f);
        var body = Scene.FindAll<PlayerController>()[0];
        var (_, lane, face) = CourseGround.Blocks.Single(block => block.Type == type);
        var rim = face + rimPastFace;
        var wall = new SceneObject("Rim") { Layer = Layers.Boundary, Transform = { Position = new Vector3(lane, 1f, rim + 1f) } };
        wall.Add(new BoxCollider { Size = new Vector3(4f, 6f, 2f) });
        CourseEnduranceTests.Place(body, new Vector3(lane, 0f, face - 4f), 0f);
        world.Run(0.3f);

        var vaulted = false;
        for (var frame = 0; frame < 60 * 5; frame++)
        {
            Controls.Push("Vertical", frame < 120 ? 1f : 0f);
            if (body.myTransform!.Position.Z > face - 1.2f)
                Controls.Hold("Jump");
            world.Step();
            vaulted |= body.currentAbilityType == PlayerController.AbilityType.Vault;
            Assert.True(body.myTransform.Position.Z < rim, $"The body through the rim at {rim}, at {body.myTransform.Position} in {body.currentAbilityType}.");
        }

        Assert.Equal(crosses, vaulted);
    }
}
