/*
 * Checks on the guest's side what the host does by keys and mouse. Both players open the same
 * course, and Run waits until the guest has a ready copy of the host and the host has drawn its
 * weapon. It then steps frame by frame through a burst of fire, and RollWhileFiring does the same
 * through a roll. Conditions are gathered over the frames and judged after the loop, while Film
 * borrows the guest's camera for pictures.
 */
namespace Kelvarin.Playtest.Scenarios;

/// <summary>
/// Two players in one room on the course: the host aims and fires by keys and mouse, and the guest sees the host's copy hold
/// its weapon in the hand, raise it and fire it, with flash, sound and bullets. Filmed from beside the copy.
/// </summary>
public sealed class NetFireScenario : Scenario
{
    public override string Name => "net-fire";

    public override string Summary => "Two players in one room on the course: the guest watches the host's copy hold, aim and fire its weapon.";

    public override void Run(Play play)
    {
        var host = play.Launch("net-course");
        var guest = play.Launch("net-course");
        guest.Until(() => Copy() is { hasInit: true, playerInventory.currentWeaponObject: not null }, 10f, "a started copy of the host with a weapon");
        // The copy being ready on the guest says nothing of the host's own weapon, which must be
        // out and not in mid-switch before the mouse buttons are used.
        host.Until(() => Scene.FindAll<PlayerInventory>().Any(each => each.isLocal && each.currentWeaponObject is not null && !each.isSwitchingWeapon), 5f,
            "the host's weapon drawn");
        var copy = guest.Read(() => Copy()!);
        var weapon = guest.Read(() => copy.playerInventory!.currentWeaponObject!);
        guest.Wait(0.5f).Expect(() => weapon.Transform.Parent == copy.playerController!.characterModel!.rightHand && !weapon.isHolsted,
            "the copy's weapon in its right hand");
        Film(guest, copy, "copy holding");

        // Taken before the first shot, so that only sounds heard from here on count.
        var heard = guest.Heard.Count;
        host.Press(Key.MouseRight).Wait(0.6f).Hold(Key.MouseLeft);
        var (flashed, bullets) = (false, false);
        // Ends as soon as both have been seen, or after 90 frames. The flags are kept with |=
        // because flash and bullets need not show in the same frame.
        for (var frame = 0; frame < 90 && !(flashed && bullets); frame++)
        {
            host.Wait(Play.FrameTime);
            flashed |= guest.Read(() => weapon.gun!.muzzleFlash?.MuzzleGo.IsActiveSelf ?? false);
            // Rounds that are not local are the ones the copy fired, as opposed to the guest's
            // own.
            bullets |= guest.Read(() => Scene.FindAll<GunBullet>().Any(round => round is { isLocal: false, isSetup: true }));
            if (flashed && bullets)
                Film(guest, copy, "copy firing");
        }

        host.Release(Key.MouseLeft);
        guest.Expect(() => flashed && bullets, $"the copy's muzzle flash ({flashed}) and its bullets ({bullets})")
            .Expect(() => guest.Heard.Count > heard, "the copy's shots heard");
        RollWhileFiring(host, guest, copy, weapon);
    }

    // The copy replays a hip-fire aim that the roll cuts short: the left hand must stay on the grip through the roll.
    private static void RollWhileFiring(Tester host, Tester guest, NetworkPlayer copy, WeaponObject weapon)
    {
        // Fire is held for 0.3 seconds before the roll key and released only after the loop, so
        // the roll breaks into a burst that is under way.
        host.Press(Key.MouseRight).Wait(1f).Hold(Key.MouseLeft).Wait(0.3f).Press(Key.LeftShift);
        var (worst, rolled) = (0f, false);
        for (var frame = 0; frame < 66; frame++)
        {
            host.Wait(Play.FrameTime);
            // Keeps the largest gap of all frames, so a hand that slips for a single frame still
            // fails the check.
            worst = MathF.Max(worst, guest.Read(() =>
                Vector3.Distance(copy.playerAnimator!.getBoneTransform(HumanBodyBones.LeftHand)!.Position, weapon.ikPosition!.Position)));
            rolled |= guest.Read(() => copy.playerController!.currentAbility is LocomotiveAbility
            {
                networkMovementState: LocomotiveAbility.NetworkMovementState.Roll,
            });
            // Films at frames 8, 24, 40 and 56, which gives the titles the numbers 0 to 3.
            if (frame % 16 == 8)
                Film(guest, copy, $"copy rolling while firing {frame / 16}");
        }

        host.Release(Key.MouseLeft);
        // The roll is checked first, since a hand that stays in place without one would prove
        // nothing. The limit is two centimetres.
        guest.Expect(() => rolled, "the copy's roll").Expect(() => worst < 0.02f, $"the copy's left hand on its grip through the roll ({worst:0.000} m off)");
    }

    /// <summary>
    /// Null until the host's player has arrived at the guest, which the first wait in Run allows
    /// for.
    /// </summary>
    private static NetworkPlayer? Copy() => Scene.FindAll<NetworkPlayer>().FirstOrDefault(player => !player.isMine);

    // From the copy's right, a little ahead, at chest height.
    private static void Film(Tester viewer, NetworkPlayer copy, string title)
    {
        if (!viewer.Play.IsDrawn)
            return;

        var lens = viewer.Read(() => Camera.Main!.Transform);
        // The local pose is saved, although the shot is set up in world space, so that putting it
        // back leaves the camera right even if its parent has moved.
        var (position, rotation) = viewer.Read(() => (lens.LocalPosition, lens.LocalRotation));
        viewer.Arrange(() =>
        {
            var body = copy.playerController!.characterModel!.Transform;
            var middle = body.Position + Vector3.Up * 1.1f;
            // The offset turns with the body: 2 to its right, 0.3 up and 1.2 ahead of a point 1.1
            // above its origin. The position must be set before the rotation, which is worked out
            // from it.
            lens.Position = middle + body.Rotation * new Vector3(2f, 0.3f, 1.2f);
            lens.Rotation = Quaternion.Look(middle - lens.Position);
        });
        viewer.Shot(title);
        viewer.Arrange(() => (lens.LocalPosition, lens.LocalRotation) = (position, rotation));
    }
}
