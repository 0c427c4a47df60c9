/*
 * Checks which kills count towards a challenge. A challenge is created with a weapon number, a
 * head-shot flag and a validator, kills are then registered with the manager, and the challenge's
 * validCount shows which were accepted. The slide test also writes states to the player's log and
 * lets time pass.
 */
using StateLogType = Kelvarin.Game.Character.PlayerController.StateLogType;
using ValidatorType = Kelvarin.Game.Match.PlayerStateManager.ValidatorType;

namespace Kelvarin.Game.Tests.Match;

public sealed class PlayerStateManagerTests
{
    [Fact]
    public void Any_weapon_counts_all_but_grenades_and_a_head_shot_challenge_only_head_shots()
    {
        using var world = new TestWorld();
        var challenges = new SceneObject("Challenges").Add<PlayerStateManager>();
        var controller = new Character.Rig().Controller;
        var any = challenges.CreateKillInfo(0, false, ValidatorType.KillValidator, controller)!;
        var heads = challenges.CreateKillInfo(3, true, ValidatorType.KillValidator, controller)!;
        Assert.Null(challenges.CreateKillInfo(0, false, (ValidatorType)42, controller));

        // Weapon 0 in a challenge accepts any weapon but 10. The first kill counts for "any" only,
        // the second for neither, the third for both: 2 and 1.
        challenges.RegisterKill(3, false);
        challenges.RegisterKill(10, true);
        challenges.RegisterKill(3, true);
        Assert.Equal((2, 1), (any.validCount, heads.validCount));
    }

    public static TheoryData<float, bool> SlideEndings => new() { { 0.4f, true }, { 0.6f, false } };

    [Theory, MemberData(nameof(SlideEndings))]
    public void A_slide_counts_for_half_a_second_after_it_ended(float after, bool counts)
    {
        using var world = new TestWorld();
        var challenges = new SceneObject("Challenges").Add<PlayerStateManager>();
        var controller = new Character.Rig().Controller;
        var slide = challenges.CreateKillInfo(0, false, ValidatorType.SlideValidator, controller)!;
        controller.RecordLog(StateLogType.Sliding);
        world.Run(0.3f);
        // Sliding is logged again at 0.3 seconds and ends then. A kill 0.4 later still counts,
        // though 0.7 seconds have passed since the slide began, so the time runs from its end.
        controller.RecordLog(StateLogType.Sliding);
        controller.RecordLog(StateLogType.Base);
        world.Run(after);

        challenges.RegisterKill(1, false);
        Assert.Equal(counts ? 1 : 0, slide.validCount);
    }
}
