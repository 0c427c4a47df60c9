/*
 * Checks the range scene as a player meets it: the body that loads, death and respawn, stored
 * options, and the textures readied for shooting. The Range helper installs the content, loads the
 * scene and steps until one initialised controller has an ability, so tests can index that
 * controller straight away. A test that must write settings first hands in its own world.
 */
using Kelvarin.Content.Effects;
using Kelvarin.Content.Scenes;

namespace Kelvarin.Content.Tests.Scenes;

public sealed class RangeTests
{
    [Fact]
    public void The_range_loads_one_of_the_first_two_agents_and_stands_it_on_the_ground()
    {
        using var world = Range();

        var body = Assert.Single(Scene.FindAll<PlayerController>());
        Assert.Contains(body.characterModel!.Name, GameTables.Agents.Take(2).Select(agent => agent.ItemId));
        Assert.Equal(PlayerController.AbilityType.Locomotive, body.currentAbilityType);
        Assert.Equal(0f, body.myTransform!.Position.Y, 0.05f);
        Assert.Equal(6, body.allAbility.Count(ability => ability is not null));
    }

    [Fact]
    public void A_killed_body_falls_as_a_ragdoll_onto_the_ground_and_respawns_whole()
    {
        using var world = Range();
        var body = Scene.FindAll<PlayerController>()[0];
        var model = body.characterModel!;
        var hips = model.hitboxDictionary[HumanBodyBones.Hips].RigidBody;
        var player = body.networkPlayer!;

        // Two seconds let the ragdoll come to rest before its heights are measured.
        player.KillSelf();
        world.Run(2f);

        Assert.True(player.isDead);
        Assert.Equal(PlayerController.AbilityType.Dead, body.currentAbilityType);
        // Physics moves the parts only while they are not kinematic. After the respawn every part
        // must be kinematic again, so that the animator has the pose back.
        Assert.False(hips.IsKinematic);
        Assert.InRange(hips.Transform.Position.Y, 0.05f, 0.55f);
        Assert.All(model._rigids, part => Assert.InRange(part.RigidBody.Transform.Position.Y, 0f, 1.2f));

        world.RunUntil(() => !player.isDead, 7f);

        // Revived a hand's breadth above the spot, the body drops, lands and stands.
        world.RunUntil(() => body.locomotiveAbility is { movementState: LocomotiveAbility.MovementState.Stationary }, 2f);
        world.Run(0.3f);
        Assert.Equal(PlayerController.AbilityType.Locomotive, body.currentAbilityType);
        Assert.All(model._rigids, part => Assert.True(part.RigidBody.IsKinematic));
        Assert.True(model.animator!.Enabled && body.characterController!.Enabled);
        Assert.Equal(RangeGround.Spawn.Flat, body.myTransform!.Position.Flat);
        // Standing hips lie higher than the fallen range of 0.05 to 0.55 above, so this fails for
        // a body that is alive but still lying down.
        Assert.InRange(hips.Transform.Position.Y, 0.8f, 1.1f);
    }

    [Fact]
    public void The_stored_options_hold_in_play()
    {
        using var world = new TestWorld();
        // Stored before the range loads, because it is the loading that has to pick them up.
        Settings.SetInt("Hud_Settings", 1);
        Settings.SetInt("showFpsEnabled", 1);
        Settings.SetInt("soundEnabled", 0);
        // Starts at full volume, so the zero asserted below can only have come from the stored
        // sound option.
        AudioListener.Volume = 1f;
        Range(world);
        world.Run(0.2f);

        Assert.NotNull(Camera.Main!.SceneObject.Get<LB_ShowFPS>());
        Assert.Equal(0f, AudioListener.Volume);
    }

    [Fact]
    public void What_shots_draw_is_put_on_the_device_while_the_range_loads()
    {
        using var world = Range();
        // Copied before the first shot, so textures that join the set during firing do not count
        // as prepared.
        var prepared = RenderScene.Current.TexturesToPrepare.ToHashSet();
        var inventory = Scene.FindAll<PlayerController>()[0].playerInventory!;
        var drawn = new HashSet<Texture>();
        for (var frame = 0; frame < 90; frame++)
        {
            inventory.FireWeapon();
            world.Step();
            // The flash, smoke, tracer and sparks, and the marks on what was hit; the bodies and guns show from the first frame.
            foreach (var effect in RenderScene.Current.Effects)
                drawn.Add((effect as SpriteRenderer)?.Sprite?.Texture ?? effect.Material.MainTexture ?? Texture.White);
            // Opaque materials are passed over. What is left is see-through moving geometry,
            // gathered along with the effects.
            foreach (var mesh in RenderScene.Current.MovingMeshes)
                drawn.UnionWith(mesh.Materials.Where(material => material.Blend != BlendMode.Opaque).Select(material => material.MainTexture ?? Texture.White));
        }

        // White is only the fallback for a material without a texture, so it proves nothing about
        // preparation.
        drawn.Remove(Texture.White);
        Assert.Contains(WeaponEffects.ForwardFlashes[0].Texture, drawn);
        Assert.Contains(drawn, texture => WeaponEffects.Surfaces.Any(surface => surface.Mark == texture));
        // Comparing names makes a failure list the textures that were missed.
        Assert.Empty(drawn.Except(prepared).Select(texture => texture.Name));
    }

    /// <summary>
    /// The caller disposes of the world, whether it was handed in or made here.
    /// </summary>
    private static TestWorld Range(TestWorld? given = null)
    {
        var world = given ?? new TestWorld();
        GameContent.Install();
        SceneDirector.Load("range");
        world.RunUntil(() => Scene.FindAll<PlayerController>() is [{ isInitialize: true, currentAbility: not null }], 3f);
        return world;
    }
}
