/*
 * Looks for input sequences that leave a weapon jammed in the range. Each round mashes buttons,
 * the weapon selector and the slide for 8 seconds, then quiets the hands and lets everything
 * settle, waiting out a death if there was one. The weapon must then report itself ready and
 * really spend a round when fire is held. The test steers its Masher through the quiet and fire
 * flags, and both draw from one Random.
 */
namespace Kelvarin.Content.Tests.Scenes;

public sealed class RangeWeaponMashTests
{
    private const float Minutes = 3f;

    /// <summary>Quiet seconds after which the weapon in hand must be ready to fire again.</summary>
    private const float Settle = 2.5f;

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    public void Mashing_fire_aim_reload_switch_and_roll_never_leaves_the_player_unable_to_shoot(int seed)
    {
        using var world = new TestWorld(seed);
        GameContent.Install();
        SceneDirector.Load("range");
        world.RunUntil(() => Scene.FindAll<PlayerInventory>() is [{ currentWeaponObject: not null, isSwitchingWeapon: false }], 3f);
        var inventory = Scene.FindAll<PlayerInventory>()[0];
        // Shared with the hands, so adding or removing a draw in either place changes the whole
        // run for a given seed.
        var random = new Random(seed);
        var body = Scene.FindAll<PlayerController>()[0];
        var hands = new SceneObject("Hands").Add(new Masher
        {
            random = random,
            inCover = () => body.currentAbilityType == PlayerController.AbilityType.Cover,
        });

        // Eighteen rounds, each of 8 s mashing, 2.5 s settling and 1 s firing, come to 207 s
        // before any respawns.
        for (var round = 0; round < Minutes * 6f; round++)
        {
            hands.quiet = false;
            for (var frame = 0; frame < 8f * 60f; frame++)
            {
                world.Step();
                // At 60 frames a second this taps about every 1.5 s, and the selector below
                // changes about every 2.5 s.
                if (random.Next(90) == 0)
                    SlideSelector.Instance.Tap();
                if (random.Next(150) == 0)
                    inventory.OnSelectorChange(random.Next(2) == 0);
            }

            // A body that mashed its way into the pit or a blast, or is still falling there, stands again first, its weapons reset.
            hands.quiet = true;
            world.Run(Settle);
            if (body.networkPlayer!.isDead)
            {
                world.RunUntil(() => !body.networkPlayer.isDead, 10f);
                world.Run(Settle);
            }

            // Read only now, since the mashing or a respawn may have changed the weapon in hand.
            var gun = inventory.currentWeaponObject!.gun!;
            Assert.True(inventory is { isSwitchingWeapon: false, isReloading: false, canFireWeapon: true } && inventory.canUseWeapon(),
                $"a weapon ready in hand at {Time.Now:0.0} s: switching {inventory.isSwitchingWeapon}, reloading {inventory.isReloading}, "
                + $"fire {inventory.canFireWeapon}, use {inventory.canUseWeapon()}");
            Assert.True(gun.selected && !gun.isReloading(), $"the gun in hand selected and not reloading at {Time.Now:0.0} s");

            // Filled up first, so that an empty magazine cannot pass for a jam and any shot shows
            // as a count below capacity.
            gun.roundsLeft = gun.gunData.capacity;
            hands.fire = true;
            world.Run(1f);
            hands.fire = false;
            Assert.True(gun.roundsLeft < gun.gunData.capacity, $"a shot from {inventory.currentWeaponObject.weaponID} at {Time.Now:0.0} s");
        }
    }

    /// <summary>Holds random buttons for random spells; when quiet, nothing, or fire alone.</summary>
    private sealed class Masher : ControlSource
    {
        private static readonly string[] Buttons = ["Roll", "Dodge", "Fire1", "Fire2", "Jump"];

        public required Random random;

        /// <summary>Behind a wall too high to aim over, fire does nothing until the body steps out, so quiet hands leave cover.</summary>
        public required Func<bool> inCover;

        /// <summary>
        /// The fire flag is looked at only while quiet is set.
        /// </summary>
        public bool quiet, fire;

        private readonly List<string> held = [];
        private Vector2 stick;
        private float next;

        protected override void Feed()
        {
            if (quiet)
            {
                // Holding it on one frame in twenty makes separate presses, three a second, until
                // the body is out of cover.
                if (inCover() && Time.Frame % 20 == 0)
                    Controls.Hold("Roll");
                if (fire)
                    Controls.Hold("Fire1");
                // Nothing is drawn from the Random while quiet. Quiet lasts at least 3.5 s and a
                // spell less than 1.5 s, so mashing resumes with a fresh choice and not the old
                // buttons.
                return;
            }

            if (Time.Now >= next)
                Choose();
            foreach (var button in held)
                Controls.Hold(button);
            Controls.Push("Horizontal", stick.X);
            Controls.Push("Vertical", stick.Y);
        }

        private void Choose()
        {
            next = Time.Now + (float)(random.NextDouble() * random.NextDouble()) * 1.5f;
            stick = random.Next(3) == 0 ? Vector2.Zero : new Vector2(random.Next(-1, 2), random.Next(-1, 2));
            held.Clear();
            held.AddRange(Buttons.Where(_ => random.Next(4) == 0));
        }
    }
}
