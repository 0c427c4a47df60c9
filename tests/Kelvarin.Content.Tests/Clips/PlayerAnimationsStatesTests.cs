/*
 * Guards the agreement between the player's animator controller and the code that fades to its
 * states by name. One theory looks up the names on their layers, so a renamed or moved state fails
 * here; the other reads the behaviours of base layer states to see which of them leave root motion
 * on.
 */
using Kelvarin.Content.Clips;

namespace Kelvarin.Content.Tests.Clips;

public sealed class PlayerAnimationsStatesTests
{
    [Theory]
    [InlineData(0, "Stationary", "Moving", "Move Start", "Move Start_R", "Move End", "Aim Locomotion", "Fall", "Long Fall")]
    [InlineData(0, "Stand Land", "Run Land", "Move Turn", "Roll", "Slide", "StandJump", "RunJump")]
    [InlineData(3, "Base", PlayerAnimations.AimState, PlayerAnimations.FreeAimState)]
    [InlineData(5, "Base", "Base Idle", "Aim Idle")]
    [InlineData(7, "Stationary", "Aim Idle")]
    public void The_states_that_the_animator_and_locomotion_fade_to_are_on_their_layers(int layer, params string[] states)
    {
        var found = PlayerAnimations.Controller.Layers[layer];

        // The lookup goes by hash, and Find returns null for a state that the layer does not have.
        Assert.All(states, state => Assert.NotNull(found.Find(Animator.Hash(state))));
    }

    [Theory]
    [InlineData("Stationary", false)]
    [InlineData("Moving", false)]
    [InlineData("Aim Locomotion", false)]
    [InlineData("Stand Land", false)]
    [InlineData("RunJump", false)]
    [InlineData("Roll", true)]
    [InlineData("Slide", true)]
    [InlineData("Move Turn", true)]
    [InlineData("Dodge Back Left", true)]
    public void Only_rolls_slides_pivots_and_dodges_leave_root_motion_on(string state, bool keeps)
    {
        var behaviours = PlayerAnimations.Controller.Layers[0].Find(Animator.Hash(state))!.Behaviours;

        // A state keeps root motion unless one of its blenders has applyRootMotion off. Having no
        // blender therefore counts as keeping it.
        Assert.Equal(keeps, !behaviours.OfType<RootMotionBlender>().Any(blender => !blender.applyRootMotion));
    }
}
