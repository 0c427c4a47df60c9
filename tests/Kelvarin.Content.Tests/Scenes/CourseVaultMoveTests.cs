using Kelvarin.Content.Scenes;
using VaultType = Kelvarin.Game.Character.VaultAbility.VaultType;

namespace Kelvarin.Content.Tests.Scenes;

/// <summary>How a vault plays its move set once it has started, from a standing start at the low block.</summary>
public sealed class CourseVaultMoveTests
{
    /// <summary>Something in the way switches the controller back on at every look, also after a segment switched it off.</summary>
    [Fact]
    public void While_the_way_stays_blocked_the_controller_comes_back_on()
    {
        using var world = Course();
        var (body, vault) = Body();
        var (_, lane, face) = CourseGround.Blocks.Single(block => block.Type == VaultType.HighVault);
        CourseEnduranceTests.Place(body, new Vector3(lane, 0f, face - 0.3f), 0f);
        world.Step();
        vault.ledgePoint = body.myTransform!.Position;

        vault.HandleCollision();
        Assert.True(vault.isCurrentlyObstructed);
        body.EnableCharacterController(false);
        vault.HandleCollision();

        Assert.True(body.isCharacterControllerEnable());
    }

    private static TestWorld Course()
    {
        var world = new TestWorld();
        GameContent.Install();
        SceneDirector.Load("course");
        world.RunUntil(() => Scene.FindAll<PlayerController>() is [{ isInitialize: true, currentAbility: not null }], 3f);
        return world;
    }

    private static (PlayerController Body, VaultAbility Vault) Body()
    {
        var body = Scene.FindAll<PlayerController>()[0];
        return (body, (VaultAbility)body.GetAbility(PlayerController.AbilityType.Vault)!);
    }
}
