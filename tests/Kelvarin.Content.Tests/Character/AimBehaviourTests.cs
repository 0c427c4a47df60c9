/*
 * Checks how a player's upper body follows its aim: the angles given to the animator, free aim and
 * its fade, the leaning of the spine, and the left hand's hold on the weapon. Aiming builds a body
 * with inventory, arm solver and behaviour, for a local player or a remote copy. Frames then steps
 * the world and calls the behaviour's late part after each step. Most facts set a target, run
 * enough frames for the smoothing to settle, and read the result.
 */
using Kelvarin.Content.Clips;
using Kelvarin.Content.Tests.Weapons;
using static Kelvarin.Engine.Animation.HumanBodyBones;

namespace Kelvarin.Content.Tests.Character;

public sealed class AimBehaviourTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each case, so each has its own world, which Dispose ends.
    /// </summary>
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(0f, 30f, 0f, 30f)]
    [InlineData(45f, -20f, 45f, -20f)]
    [InlineData(-90f, 10f, -90f, 10f)]
    public void A_remote_copy_aims_where_its_stream_says_and_the_animator_blends_by_the_angles(
        float yaw, float pitch, float horizontal, float vertical)
    {
        var (body, behaviour) = Aiming(local: false);
        Assert.Equal(Vector3.One, behaviour.aimTarget!.LocalPosition);
        Assert.Same(behaviour.aimTarget, body.Animator.lookAtTransform);

        // The compass hangs 2 m above the model's root.
        behaviour.RemoteUpdateAimTarget(new Vector3(0f, 2f, 0f) + Quaternion.Euler(-pitch, yaw, 0f) * Vector3.Forward * 10f);
        Frames(behaviour, 120);

        Assert.Equal(horizontal, body.Animator.animator!.GetFloat("HorAimAngle"), 0.5f);
        Assert.Equal(vertical, body.Animator.animator.GetFloat("VerAimAngle"), 0.5f);
    }

    [Fact]
    public void A_target_that_is_nowhere_leaves_the_angles_as_they_were()
    {
        var (body, behaviour) = Aiming(local: false);
        behaviour.RemoteUpdateAimTarget(new Vector3(0f, 2f, 0f) + Quaternion.Euler(-20f, 30f, 0f) * Vector3.Forward * 10f);
        Frames(behaviour, 60);

        // One NaN let into a smoothed angle would stay there, so such a target must leave the 30
        // and 20 degrees reached before untouched.
        behaviour.RemoteUpdateAimTarget(new Vector3(float.NaN, 0f, 0f));
        Frames(behaviour, 5);

        Assert.Equal(30f, body.Animator.animator!.GetFloat("HorAimAngle"), 1f);
        Assert.Equal(20f, body.Animator.animator.GetFloat("VerAimAngle"), 1f);
    }

    [Fact]
    public void Free_aim_keeps_its_target_a_metre_from_the_chest_and_clears_after_its_fade()
    {
        var (body, behaviour) = Aiming(local: false);
        behaviour.freeAimBehavior.enabled = true;
        behaviour.RemoteUpdateAimTarget(new Vector3(0f, 1f, 0.5f));

        behaviour.FreeAim(true);
        Frames(behaviour, 1);
        // The stream gave a point only half a metre ahead; free aim pushes it out along the same
        // line to one metre.
        Assert.True(Vector3.Distance(new Vector3(0f, 1f, 1f), behaviour.aimTarget!.Position) < 1e-3f);

        behaviour.FreeAim(false);
        Frames(behaviour, 12);
        // Free aim returns 12 frames into the fade. The 30 frames that follow outlast the rest of
        // it, as 21 are enough for a whole fade below, so a fade left running would have cleared
        // the flag by now.
        behaviour.FreeAim(true);
        Frames(behaviour, 30);
        Assert.True(behaviour.freeAim);

        behaviour.FreeAim(false);
        Frames(behaviour, 21);
        Assert.False(behaviour.freeAim);

        behaviour.FreeAim(true);
        // Leaving the stable aim ends free aim at once: no frame runs between this call and the
        // checks.
        behaviour.StableAim(false);
        Assert.False(behaviour.freeAim);
        Assert.Equal("Base", body.Animator.currentClipNames[3]);
    }

    [Theory]
    [InlineData(0f, 0f, 0.1f, 3.4f)]
    [InlineData(0f, 0f, 1f, 5f)]
    [InlineData(90f, 0f, 1f, 3.4f)]
    public void Free_aim_bends_its_bones_only_within_their_limits_and_while_moving(
        float horizontal, float vertical, float speed, float offset)
    {
        var (body, _) = Aiming(local: false);
        // Angles up to 60 degrees sideways and 30 up or down are allowed. The first case is within
        // them but too slow, the third is fast enough but at 90 degrees, so both decay; only the
        // second keeps its 5 degrees.
        var axis = new FreeAimBehavior.TransformBone.AxisType
        {
            horizontalLimit = new Vector2(-60f, 60f),
            verticalLimit = new Vector2(-30f, 30f),
            axis = FreeAimBehavior.Axis.Yall,
        };
        // Stands apart from the body's own behaviour, so each case can hand the angles and the
        // speed straight to its late update.
        var free = new FreeAimBehavior
        {
            useTransformFix = true,
            transformBones = [new() { bone = Chest, boneTransform = body.Rig[Chest], allAxis = [axis] }],
        };

        for (var frame = 0; frame < 9; frame++)
        {
            world.Step();
            free.LateUpdate(horizontal, vertical, speed);
        }

        // 5 degrees falling by 2.5 a second of what is left: 5 x (1 - 2.5 / 60) ^ 9.
        Assert.Equal(offset, axis.currentOffset, 0.05f);
    }

    [Fact]
    public void Leans_follow_the_mouse_while_aiming_and_stop_when_the_player_is_dead()
    {
        var (body, behaviour) = Aiming(local: true);
        var chest = body.Rig[Chest];
        behaviour.additiveAimBehavior.transformBones =
        [
            new()
            {
                bone = Chest,
                boneTransform = chest,
                axisTypes = [new() { leanType = AdditiveAimBehavior.LeanType.Lean_Yall, axis = AdditiveAimBehavior.Axis.Yall }],
            },
        ];
        Armory.Arm(world, body.Player, behaviour.playerInventory!, body.Animator);
        behaviour.playerInventory!.AimWeapon(true, 1);

        Frames(behaviour, 60, mouseX: 0.1f);
        var lean = behaviour.additiveAimBehavior.transformBones[0].axisTypes[0].currentValue;
        Assert.Equal(5f, lean, 0.1f);

        behaviour.isEnabled = false;
        // The world is not stepped between the two readings, so only the late update itself could
        // turn the chest.
        var before = chest.Rotation;
        behaviour.LateUpdateBehaviour();
        Assert.True(before.Approximately(chest.Rotation));
    }

    // The controller's update calls the behaviour; its late loop starts only with a whole body, so that part is by hand.
    private void Frames(PlayerBehaviour behaviour, int count, float mouseX = 0f)
    {
        for (var i = 0; i < count; i++)
        {
            // The mouse is pushed before each step so that the step can read it. The late part
            // comes after, as it bends the bones on top of the pose which the step has left.
            Controls.Push("Mouse X", mouseX);
            world.Step();
            behaviour.LateUpdateBehaviour();
        }
    }

    [Fact]
    public void The_left_hand_finds_the_weapon_where_free_aim_leaves_it()
    {
        var (body, behaviour) = Aiming(local: false);
        var solver = body.Model.SceneObject.Get<AimSolver>()!;
        var weapon = body.Rig.WeaponPosition.SceneObject;
        // A child of the weapon, so the grip moves with whatever free aim does to the gun.
        var grip = weapon.AddChild("Grip", new Vector3(-0.04f, -0.05f, 0f)).Transform;
        body.Animator.SetInteger("WeaponType", 1);
        body.Animator.CrossFade("Aim_1", 0f, 1);
        behaviour.OnWeaponSwitch(weapon.Transform);
        body.Animator.SetHandPoint(grip);
        body.Animator.SetHandIK(true, forced: true);
        behaviour.freeAimBehavior.enabled = true;
        behaviour.RemoteUpdateAimTarget(new Vector3(-2f, 1.3f, 3f));

        behaviour.FreeAim(true);
        Frames(behaviour, 30);

        Assert.Equal(1f, solver.PositionWeight);
        var barrel = behaviour.freeAimBehavior.aimTransform!;
        // The solver aims along its down axis, so that is the direction compared with the way to
        // the target.
        Assert.InRange(Vector3.Angle(barrel.Rotation * Vector3.Down, behaviour.aimTarget!.Position - barrel.Position), 0f, 3f);
        // Holds only if the hand is placed after free aim has turned the weapon; placed earlier,
        // it would stay where the grip had been.
        Assert.InRange(Vector3.Distance(grip.Position, body.Rig[LeftHand].Position), 0f, 0.01f);
    }

    private static (PlayableBody Body, PlayerBehaviour Behaviour) Aiming(bool local)
    {
        var body = new PlayableBody(Vector3.Zero, local);
        var inventory = body.Player.SceneObject.Add(new PlayerInventory());
        var solver = body.Model.SceneObject.Add(new AimSolver { Axis = Vector3.Down, PoleAxis = Vector3.Up });
        // The chain runs from the upper arm to the hand. The solver must be on the model before
        // the behaviour is initialized with that model below.
        solver.Bones.AddRange([body.Rig[RightUpperArm], body.Rig[RightLowerArm], body.Rig[RightHand]]);
        var behaviour = body.Player.SceneObject.Add(new PlayerBehaviour
        {
            freeAimBehavior = new() { aimTransform = new SceneObject("Free Aim Point").Transform },
            aimBehavior = new()
            {
                aimAnimationName = PlayerAnimations.AimState,
                freeAimAnimationName = PlayerAnimations.FreeAimState,
                baseAnimationname = PlayerAnimations.BaseState,
            },
        });
        behaviour.InitializeBehaviour(body.Model, body.Animator, inventory, body.Player);
        // From here on the controller's update reaches the behaviour, which is why this comes
        // after its initialization.
        body.Player.playerBehaviour = behaviour;
        return (body, behaviour);
    }
}
