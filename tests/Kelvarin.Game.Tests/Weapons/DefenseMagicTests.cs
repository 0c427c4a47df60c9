/*
 * Checks how DefenseMagic shows and hides its shield as protection is switched on and off. The
 * constructor builds the effect with an appearing clip of 0.3 s, and each test then steps its own
 * world. In both tests the fade is over 4.6 s after protection was switched off.
 */
namespace Kelvarin.Game.Tests.Weapons;

public sealed class DefenseMagicTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly DefenseMagic shield;

    public DefenseMagicTests()
    {
        var root = new SceneObject("Protection");
        var fx = root.AddChild("Shield");
        var appear = fx.AddChild("Appear");
        appear.Add(new PoseClipPlayer { Clips = [PoseClip.Scale("Start", 0.3f, Vector3.Zero, Vector3.One)] });
        shield = root.Add(new DefenseMagic { defenseFX = fx, shieldAppear = appear });
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_request_before_start_is_ignored_and_a_short_protection_still_shows_until_the_fade_ends()
    {
        shield.EnableDefense(true);
        // The request above came before the component's first frame and is lost; it is not carried
        // out late.
        world.Step();
        Assert.False(shield.defenseActive);

        shield.EnableDefense(true);
        // Protection ends before the 0.3 s clip does, so the shield must outlast the request that
        // ended it.
        world.Step(3);
        shield.EnableDefense(false);
        world.Run(0.2f);
        Assert.True(shield.defenseFX.IsActiveSelf, "The shield shows although the protection ended within 0.1 s.");

        world.Run(4.4f);
        Assert.False(shield.defenseFX.IsActiveSelf);
        Assert.False(shield.defenseActive || shield.endingDefense);
    }

    [Fact]
    public void A_respawn_during_the_fade_out_gets_no_new_shield()
    {
        world.Step();
        shield.EnableDefense(true);
        world.Run(1f);
        shield.EnableDefense(false);
        world.Run(2f);

        // This comes 2 s into the fade. Had it started a new shield, the effect would still be
        // active at the checks 2.6 s later.
        shield.EnableDefense(true);
        world.Run(2.6f);

        Assert.False(shield.defenseFX.IsActiveSelf);
        Assert.False(shield.defenseActive);
    }
}
