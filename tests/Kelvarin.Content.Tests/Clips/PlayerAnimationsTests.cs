/*
 * Checks the player's clips and animator controller on a posed agent rig, measuring bones, the
 * weapon and the root against what the game expects. Most tests set parameters, play a state,
 * advance either the animator or the world, and then read the rig. Others sample a clip directly,
 * without the animator. Further tests cover the transitions reserved for remote copies and the
 * moment at which root motion is switched off.
 */
using Kelvarin.Content.Agents;
using Kelvarin.Content.Clips;
using static Kelvarin.Engine.Animation.HumanBodyBones;

namespace Kelvarin.Content.Tests.Clips;

public sealed class PlayerAnimationsTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly AgentRig rig = AgentRig.Build(new SceneObject("Agent"), AgentRig.BotId, PlayerAnimations.Controller);

    private Animator Animator => rig.Animator;

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("Moving", 0f, 6.5f)]
    [InlineData("Moving", 0f, 4f)]
    [InlineData("Aim Locomotion", 0f, -3f)]
    [InlineData("Aim Locomotion", 3f, 0f)]
    [InlineData("Aim Locomotion", -2.12f, 2.12f)]
    [InlineData("Cover Move Right", 3f, 0f)]
    public void A_foot_plants_at_the_speed_of_the_game_and_lifts_enough_to_sound(string state, float x, float z)
    {
        // The forward amount, Horizontal and Vertical are all set from the same velocity, so a row
        // works whichever of them its state blends by.
        Animator.SetFloat("forwardAmount", z / Stances.RunSpeed);
        Animator.SetFloat("Horizontal", x);
        Animator.SetFloat("Vertical", z);
        // Starting 0.06 before the cycle and advancing by 0.12 of its length centres the measured
        // stretch on the cycle's start, where the left foot should be planted.
        Animator.Play(state, 0, offset: -0.06f);
        Animator.Step(0f);
        var (before, seconds) = (rig[LeftToes].Position, Animator.CurrentState(0).Length * 0.12f);

        // The root is moved by hand at the row's speed. If the clip's stride matches it, the
        // planted toes hardly shift in the world: at most 4 cm.
        Animator.Transform.Position += new Vector3(x, 0f, z) * seconds;
        Animator.Step(seconds);

        Assert.InRange((rig[LeftToes].Position - before).Flat.Length(), 0f, 0.04f);
        Assert.InRange(rig[LeftToes].Position.Y, 0f, 0.05f);
        // The ankle's height in the skeleton is subtracted, so this measures how far the right
        // foot is lifted and not how high the joint sits.
        Assert.True(rig[RightFoot].Position.Y - Humanoid.Skeleton.Joint(RightFoot).Y > 0.15f);
    }

    [Theory]
    [InlineData("Aim Locomotion", 1, 0f, 0f)]
    [InlineData("Aim Locomotion", 0, -30f, 50f)]
    [InlineData("Cover Aim Left", 1, 20f, -35f)]
    [InlineData("Slide", 1, 60f, 10f)]
    [InlineData("wallRun_Right", 0, 0f, -60f)]
    public void An_aimed_barrel_follows_the_aim_angles_whatever_the_legs_do(string state, int hold, float yaw, float up)
    {
        Animator.Play(state, 0, offset: 0.3f);
        Animator.Play($"Aim_{hold}");
        Animator.Play(PlayerAnimations.AimState);
        Animator.SetInteger("WeaponType", hold);
        // Sideways movement is fed to the legs on purpose, to show that the aim does not depend on
        // them.
        Animator.SetFloat("Horizontal", -3f);
        Animator.SetFloat("HorAimAngle", yaw);
        Animator.SetFloat("VerAimAngle", up);
        world.Step();

        // The barrel runs along the weapon's right axis. The upward angle is negated because a
        // positive pitch turns forward downwards.
        Assert.InRange(Vector3.Angle(rig.WeaponPosition.Right, Quaternion.Euler(-up, yaw, 0f) * Vector3.Forward), 0f, 2f);
    }

    [Fact]
    public void A_long_gun_at_the_ready_points_ahead_and_nearly_level_with_the_left_hand_on_its_handguard()
    {
        Animator.Play("Hold_1", layer: 1);
        Animator.SetInteger("WeaponType", 1);
        world.Step();

        var barrel = rig.WeaponPosition.Right;
        // The negated height gives degrees below level, so the barrel may dip by up to 12 degrees
        // but must not point up.
        Assert.InRange(MathF.Asin(-barrel.Y) * 180f / MathF.PI, 0f, 12f);
        Assert.InRange(Vector3.Angle(barrel.Flat, Vector3.Forward), 0f, 45f);
        // The grip point is turned by the model's rotation into the weapon's space and only then
        // placed in the world, where the hand's position is measured.
        var palm = rig.WeaponPosition.TransformPoint(WeaponHold.ModelRotation * WeaponHold.SupportHand(WeaponHold.Handguard).Position);
        Assert.InRange(Vector3.Distance(rig[LeftHand].Position, palm), 0f, 0.03f);
    }

    [Theory]
    [InlineData("Holster_1", true)]
    [InlineData("Equip_1", true)]
    [InlineData("Holster_0", false)]
    public void The_hand_is_at_the_holster_when_the_weapon_changes_its_parent(string state, bool onBack)
    {
        Animator.CrossFadeInFixedTime(state, 0.2f, layer: 1);
        // 0.4 s is the moment at which hand and holster must meet; a wider gap would make the
        // weapon jump when it changes parent.
        world.Run(0.4f);

        var holster = onBack ? rig.BackHolster : rig.LegHolster;
        Assert.InRange(Vector3.Distance(holster.Position, rig.WeaponPosition.Position), 0f, 0.06f);
        Assert.InRange(Quaternion.Angle(holster.Rotation, rig.WeaponPosition.Rotation), 0f, 25f);
    }

    [Fact]
    public void Every_crossing_has_its_hand_on_the_edge_and_lands_where_it_says()
    {
        Assert.All(VaultClips.Crossings, move =>
        {
            var clip = VaultClips.ClipOf(move);
            clip.Sample(move.HandDown, out var pose);
            // The pose locates the wrist relative to the body, and the travel up to that time adds
            // how far the body has come, which puts the wrist in the same space as the edge.
            var wrist = clip.Travel(0f, move.HandDown) * Humanoid.Skeleton.Locate(pose, LeftHand).Position;

            Assert.InRange(Vector3.Distance(wrist, move.Edge + Crossing.Wrist), 0f, 0.04f);
            Assert.Equal(move.Edge.Z + move.Beyond, clip.Travel(0f, move.Landed).Position.Z, 0.03f);
        });
    }

    [Fact]
    public void A_pivot_turns_wholly_while_the_game_listens()
    {
        // The half turn has to fit between 0.16 and 0.4 s; any rotation outside that window would
        // be missing from the result.
        Assert.Equal(180f, Quaternion.Angle(Quaternion.Identity, GroundClips.Pivot().Travel(0.16f, 0.4f).Rotation), 1f);
    }

    [Theory]
    [InlineData(true, "Stationary", "forwardAmount", 3f, "Move Start_R")]
    [InlineData(true, "Move Start_R", "forwardAmount", 0f, "Stationary")]
    [InlineData(true, "Entering Cover Left", "Horizontal", 0f, "Cover Stationary Left")]
    [InlineData(true, "Cover Move Left", "Horizontal", 2f, "Cover Move Right")]
    [InlineData(false, "Stationary", "forwardAmount", 1f, "Stationary")]
    [InlineData(false, "Entering Cover Left", "Horizontal", 2f, "Entering Cover Left")]
    public void Only_a_remote_copy_changes_state_by_itself(bool remote, string from, string parameter, float value, string to)
    {
        Animator.SetBool("isRemote", remote);
        Animator.SetFloat(parameter, value);
        Animator.Play(from, 0);

        // Two seconds leave time for the transitions to finish. In the rows that are not remote
        // the state must still be the one it was put in, despite the changed parameter.
        world.Run(2f);

        Assert.Equal(to, Animator.CurrentState(0).Name);
    }

    [Fact]
    public void Root_motion_ends_as_the_fade_out_of_a_roll_begins()
    {
        Animator.Play("Roll");
        Animator.UsesRootMotion = true;
        world.Run(0.9f);
        // Root motion is still on late in the roll, so the loss checked below comes from the fade
        // and not from the passing of time.
        Assert.True(Animator.UsesRootMotion);

        Animator.CrossFadeInFixedTime("Move Start", 0.25f);
        world.Step();
        Assert.False(Animator.UsesRootMotion);
    }

    [Fact]
    public void A_range_blender_keeps_root_motion_on_until_its_time()
    {
        // The time limit of 0.4 is bracketed by the two readings, at 0.35 s and 0.45 s.
        var state = new AnimatorState("Lunge") { Behaviours = [new RootMotionRangeBlender { offTime = 0.4f }] };
        Animator.Controller = new AnimatorController(new AnimatorLayer("Base", BoneMask.All, new("Idle"), state));

        Animator.Play("Lunge");
        world.Run(0.35f);
        Assert.True(Animator.UsesRootMotion);

        world.Run(0.1f);
        Assert.False(Animator.UsesRootMotion);
    }
}
