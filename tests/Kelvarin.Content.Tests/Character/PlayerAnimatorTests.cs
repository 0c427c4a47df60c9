/*
 * Exercises PlayerAnimator on a PlayableBody standing on a wide concrete ground. The tests call
 * the animator as an ability would, advance the TestWorld by frames or seconds, and then read back
 * positions, state names or weights. They cover root motion, fades and their bookkeeping, the
 * velocity multiplier, hand and limb IK, looking at a target and culling. Effects that build up
 * over time are visible only after the world has run, whereas setters such as the multiplier are
 * read at once.
 */
using Kelvarin.Content.Clips;
using static Kelvarin.Engine.Animation.HumanBodyBones;

namespace Kelvarin.Content.Tests.Character;

public sealed class PlayerAnimatorTests : IDisposable
{
    private readonly TestWorld world = new();

    /// <summary>
    /// The ground's top face is at height zero, level with the feet of the bodies placed by the
    /// tests.
    /// </summary>
    public PlayerAnimatorTests() => PlayableBody.Ground(Vector3.Zero, new Vector3(60f, 1f, 60f));

    public void Dispose() => world.Dispose();

    [Fact]
    public void Locomotion_moves_by_its_multiplier_through_the_controller_and_other_abilities_by_the_whole_travel()
    {
        var (coded, builtIn) = (new PlayableBody(new(-5f, 0f, 0f)), new PlayableBody(Vector3.Zero));
        var other = new PlayableBody(new(5f, 0f, 0f));
        (builtIn.Locomotion.useBuilltInRootMotion, builtIn.Locomotion.useBuilltInRootMotionRotation) = (true, true);
        // Elsewhere is an ability other than locomotion, which makes this body take the whole
        // travel of the clip.
        other.Player.currentAbility = other.Player.SceneObject.AddChild("Cover").Add(new Elsewhere());
        foreach (var body in new[] { coded, builtIn, other })
        {
            body.Animator.CrossFadeInFixedTime("Roll", 0f);
            body.Animator.UseRootMotion(true);
        }

        world.Run(0.8f);

        var travel = builtIn.Model.Position.Z;
        Assert.InRange(travel, 2.5f, 6f);
        // The built-in body serves as the measure, and the coded one covers 0.7 of it: if the roll
        // travels 4 m, the coded body should be near 2.8 m.
        Assert.Equal(0.7f * travel, coded.Model.Position.Z, 0.15f);
        Assert.Equal(travel, other.Model.Position.Z, 0.05f);
        Assert.Equal(0f, coded.Model.Position.Y, 0.05f);
        Assert.Equal(coded.Animator.playerVelocity.Z, coded.Controller.Velocity.Z, 0.5f);
    }

    [Fact]
    public void Nothing_moves_a_remote_copy_that_its_stream_places_nor_a_body_without_root_motion()
    {
        var (remote, still) = (new PlayableBody(new(-3f, 0f, 0f), local: false), new PlayableBody(new(3f, 0f, 0f)));
        remote.Animator.networkPlayer = remote.Player.SceneObject.Add(new NetworkPlayer());
        remote.Animator.UseRootMotion(true);
        remote.Animator.CrossFadeInFixedTime("Roll", 0f);
        still.Animator.CrossFadeInFixedTime("Roll", 0f);

        world.Run(0.5f);

        // The remote copy asked for root motion and still stays put, because its position belongs
        // to the network player. The other body stays because it never asked.
        Assert.Equal(0f, remote.Model.Position.Z, 1e-3f);
        Assert.Equal(0f, still.Model.Position.Z, 1e-3f);
        Assert.True(remote.Animator.animator!.GetBool("isRemote"));
    }

    [Fact]
    public void Fades_remember_their_state_and_plays_only_the_current_clip()
    {
        var body = new PlayableBody(Vector3.Zero).Animator;

        body.Play("Moving", 0);
        world.Step();
        Assert.Equal("Moving", body.currentClipName);
        // Play updates currentClipName but not the per-layer memory that isCurrentClip reads; the
        // fades below fill that one.
        Assert.False(body.isCurrentClip(0, "Moving"));

        body.CrossFade("Aim Locomotion", 0.2f, 0);
        body.CrossFade(Animator.Hash("Aim Idle"), 0.2f, 5);
        body.CrossFadeInFixedTime(Animator.Hash("Stationary"), 0.1f, 7, 0f);
        world.Step();

        Assert.True(body.isCurrentClip(0, "Aim Locomotion"));
        // A fade given by hash has no name to remember, so the layer keeps the hash as
        // culture-independent decimal text.
        Assert.True(body.isCurrentClip(5, Animator.Hash("Aim Idle").ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal("Aim Locomotion", body.currentClipName);
        Assert.True(body.isInTransition(0));
        // One frame into a 0.2 s fade the layer is still leaving Moving, although currentClipName
        // already gives the target. The run of 0.5 s below outlasts the fade.
        Assert.Equal(Animator.Hash("Moving"), body.getCurrentAnimHash(0));

        world.Run(0.5f);
        Assert.Equal("Aim Locomotion", body.getBaseStateInfo().Name);
    }

    [Fact]
    public void The_default_multiplier_is_restored_by_its_code()
    {
        var body = new PlayableBody(Vector3.Zero).Animator;
        body.defaultvelocityMultiplier = 0.9f;

        body.SetVelocityMultiplier(0.2f);
        Assert.Equal(0.2f, body.velocityMultiplier);
        // -123 is not used as a speed: it is the code that brings back defaultvelocityMultiplier,
        // here 0.9.
        body.SetVelocityMultiplier(-123f);
        Assert.Equal(0.9f, body.velocityMultiplier);
    }

    [Fact]
    public void The_hand_reaches_its_weapon_over_a_second_lets_go_in_a_quarter_and_ignores_a_lock_only_when_forced()
    {
        var body = new PlayableBody(Vector3.Zero).Animator;

        body.SetHandIK(true, false);
        world.Run(0.5f);
        // The weight follows the sine of the elapsed seconds, so half a second gives about 0.48.
        Assert.Equal(MathF.Sin(0.5f), body.handIKHandler.ikWeight, 0.03f);
        world.Run(0.55f);
        // After 1.05 s the sine alone would be only 0.87, so this also checks that the weight is
        // set to full once the second is over.
        Assert.Equal(1f, body.handIKHandler.ikWeight);

        body.SetHandIK(false, false);
        world.Run(0.3f);
        Assert.Equal(0f, body.handIKHandler.ikWeight);

        body.handIKHandler.lockIK = true;
        body.SetHandIK(true, false);
        // 1.1 s would be enough for a full reach, so a weight of zero shows that the lock held.
        // The forced call below takes effect at once, without a frame.
        world.Run(1.1f);
        Assert.Equal(0f, body.handIKHandler.ikWeight);
        body.SetHandIK(true, true);
        Assert.Equal(1f, body.handIKHandler.ikWeight);
    }

    [Fact]
    public void The_left_hand_goes_to_its_point_on_the_weapon_with_the_offset_turned_as_a_direction()
    {
        var body = new PlayableBody(Vector3.Zero);
        var point = new SceneObject("Grip");
        // The quarter turn carries the offset from local forward to world right, so 0.1 is added
        // to X and the hand is expected at 0.05 + 0.1 = 0.15, with Y and Z unchanged.
        point.Transform.SetPose(new Vector3(0.05f, 1.25f, 0.45f), Quaternion.Euler(0f, 90f, 0f));
        body.Animator.characterModel = body.Model.SceneObject.Add(new CharacterModel());
        body.Animator.characterModel.localIkOffset = new Vector3(0f, 0f, 0.1f);
        body.Animator.SetHandPoint(point.Transform);
        body.Animator.SetHandIK(true, forced: true);

        world.Step();

        AssertNear(new Vector3(0.15f, 1.25f, 0.45f), body.Rig[LeftHand].Position, 0.02f);
    }

    [Theory]
    [InlineData(0.4f, 0.7071f)]
    [InlineData(0.1f, 0f)]
    [InlineData(0.7f, 1f)]
    public void A_limb_eases_onto_its_hold_along_a_quarter_sine(float time, float weight)
    {
        var body = new PlayableBody(Vector3.Zero).Animator;
        body.Play("Fall", 0, time);
        world.Step();
        // The world step has moved the state past the wanted time, so it is played again at that
        // time and evaluated with a step of zero, which adds none.
        body.Play("Fall", 0, time);
        body.animator!.Step(0f);

        // The hold eases in between 0.2 and 0.6. At 0.4 it is halfway, and the sine of 45 degrees
        // is 0.7071; 0.1 is before the window and gives 0, and 0.7 is after it and gives 1.
        Assert.Equal(weight, body.MatchIkTarget(null, IkGoal.LeftFoot, 0.2f, 0.6f), 1e-3f);
        body.CrossFade("Stationary", 0.5f, 0);
        // While a fade is pending the method returns -1, which callers must not take for a weight.
        Assert.Equal(-1f, body.MatchIkTarget(null, IkGoal.LeftFoot, 0.2f, 0.6f));
    }

    [Fact]
    public void The_four_limbs_take_their_holds_and_the_head_turns_to_its_target()
    {
        var body = new PlayableBody(Vector3.Zero);
        var hold = new SceneObject("Hold");
        hold.Transform.Position = new Vector3(-0.3f, 0.4f, 0.3f);
        var target = new SceneObject("Look").Transform;
        target.Position = new Vector3(5f, 1.6f, 0.5f);
        body.Animator.EnableMatchIK(true, newTransfer: true);
        body.Animator.SetHoldIK(IkGoal.LeftFoot, hold.Transform);
        body.Animator.matchIKHandler.leftFootIK.enabled = true;
        body.Animator.SetMatchIKWeight(1f);
        body.Animator.SetLookAtTransform(target);
        body.Animator.enableLookAt(true);

        world.Run(1f);

        AssertNear(hold.Transform.Position, body.Rig[LeftFoot].Position, 0.02f);
        Assert.Equal(0.4f, body.Animator.lookAtWeight, 0.01f);
        // The target bears about 84 degrees to the right, so the range expects the head to turn
        // towards it without facing it fully.
        Assert.InRange(body.Rig[Head].Forward.Heading, 10f, 60f);

        body.Animator.EnableMatchIK(false, newTransfer: false);
        // Switching the matching off also lets go of the hold's transform, so an old hold is not
        // kept for later.
        Assert.Null(body.Animator.matchIKHandler.leftFootIK.ikTransform);
    }

    [Fact]
    public void A_culled_body_goes_on_through_its_states_and_travel()
    {
        var body = new PlayableBody(Vector3.Zero);
        body.Animator.SetCullingMode(AnimatorCulling.CullCompletely);
        // The body counts as out of sight under the strictest culling mode, and its states and
        // root motion must advance regardless.
        body.Animator.animator!.IsSeen = () => false;
        body.Animator.CrossFadeInFixedTime("Roll", 0f);
        body.Animator.UseRootMotion(true);

        world.Run(1.5f);

        Assert.InRange(body.Model.Position.Z, 1.5f, 5f);
        // A normalized time above 1 means that the state has run past one full length.
        Assert.True(body.Animator.getBaseStateInfo().NormalizedTime > 1f);
    }

    private sealed class Elsewhere : Ability;

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");
}
