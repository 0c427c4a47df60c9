/*
 * Plays a host and a guest in one NetRig and checks that the guest's copy of the host shows what
 * the host does with its weapons. Input goes in through the host's hands or keys, the rig runs
 * simulated time, and the outcome is read on the guest. Read and Do run a lambda for one client,
 * so a lookup such as Scene.FindAll gives that client's own objects. Each test first waits for the
 * copies to start, because CopyOf has nothing useful to give before that.
 */
using Kelvarin.Protocol.Catalog;

namespace Kelvarin.Content.Tests.Netplay;

public sealed class RemoteWeaponTests
{
    /// <summary>The guest sees and hears the host's guns: drawn in hand, fired, reloaded, a grenade thrown, switched.</summary>
    [Fact]
    public void A_copy_holds_fires_reloads_throws_and_switches_its_owners_weapons()
    {
        using var rig = new NetRig(new(RoundTrip: 0.1, Jitter: 0.02));
        var host = rig.Join("host", new Vector3(-2f, 0f, -20f));
        var guest = rig.Join("guest", new Vector3(2f, 0f, -20f), yaw: -90f);
        rig.RunUntilAllCopiesStarted();
        var (owner, copy) = (host.Own!, guest.CopyOf(host)!);
        HashSet<string> heard = [];
        // The listener is added before any shot, so the set also holds clips that are long over
        // when it is checked.
        guest.Do(() => Mixer.Current.Started.Add((clip, _) => heard.Add(clip.Name)));
        // The end of the switch is not enough: the weapon must also hang under the copy's right
        // hand, at whatever depth.
        rig.RunUntil(() => guest.Read(() => copy.playerInventory!.currentWeaponObject is { } held && !copy.playerInventory.isSwitchingWeapon
            && Under(held.Transform, copy.characterModel!.rightHand!)));
        Assert.Equal(Slots(host, owner)[0], guest.Read(() => copy.playerInventory!.currentWeapon!.ID));

        // Both flags are sampled each frame and latched with |=, since either state may have ended
        // by the time the run does. A missing remoteHud does not match the pattern and counts as
        // not shown.
        var (fired, onRadar) = (false, false);
        host.Hands.held.Add("Fire1");
        rig.Run(1, () =>
        {
            fired |= guest.Read(() => copy.playerInventory!.isProxyFiring);
            onRadar |= guest.Read(() => copy.remoteHud is { HideInRadar: false });
        });
        host.Hands.held.Clear();
        // Gives the copy time to stop firing and to drop off the radar again, which is asserted
        // below.
        rig.Run(1.5);

        Assert.True(fired && onRadar, $"fired {fired}, shown on the radar {onRadar}");
        Assert.Contains(heard, name => name.StartsWith(Slots(host, owner)[0] + " body", StringComparison.Ordinal));
        Assert.True(guest.Read(() => copy.remoteHud!.HideInRadar), "The shooter stayed on the radar after the fire ended.");

        // The magazine is no longer full, so the owner may reload; the copy plays the reload on its weapon layer.
        host.Do(() => SlideSelector.GetInstance()!.Tap());
        rig.RunUntil(() => guest.Read(() => copy.playerAnimator!.getBaseStateInfo((int)PlayerAnimator.AnimationLayer.WeaponLayer).Name)
            .StartsWith("Reload", StringComparison.Ordinal), 2);
        // The owner's reload has to be over before the throw, so that the two actions do not
        // overlap.
        rig.RunUntil(() => host.Read(() => !owner.playerInventory!.isReloading), 5);

        // A throw frees the copy's arm for the throw; the grenade itself comes over the room.
        var armFree = false;
        host.Hands.Tap(Controls.NameOf(Key.G));
        rig.Run(1, () => armFree |= guest.Read(() => copy.playerInventory!.isArmFree));
        Assert.True(armFree, "The copy never threw.");
        Assert.NotEmpty(guest.Read(() => Scene.FindAll<Grenade>()));
        // Lets the throw run out before the weapon switch is asked for.
        rig.Run(3);

        // The key stays down across one step, so that a frame runs with it pressed.
        host.Do(() => host.World.Input.Press(Key.Digit2));
        rig.Step();
        host.Do(() => host.World.Input.Release(Key.Digit2));
        // WeaponIndex counts from zero, so the key for 2 selects index 1, the second slot.
        rig.RunUntil(() => guest.Read(() => copy.WeaponIndex == 1 && !copy.playerInventory!.isSwitchingWeapon));
        Assert.Equal(Slots(host, owner)[1], guest.Read(() => copy.playerInventory!.currentWeapon!.ID));

    }

    /// <summary>
    /// The guest calls NetworkExplode on everybody for a grenade it did not throw, and both clients
    /// must still have it afterwards. The 0.3 s wait is ten times the one-way delay of 0.03 s, so
    /// the call has arrived by then.
    /// </summary>
    [Fact]
    public void Only_the_thrower_sets_its_grenade_off()
    {
        using var rig = new NetRig(new(RoundTrip: 0.06));
        var host = rig.Join("host", new Vector3(-2f, 0f, -20f));
        var guest = rig.Join("guest", new Vector3(2f, 0f, -20f), yaw: -90f);
        rig.RunUntilAllCopiesStarted();
        host.Hands.Tap(Controls.NameOf(Key.G));
        rig.RunUntil(() => guest.Read(() => Scene.FindAll<Grenade>().Count == 1), 2);

        guest.Do(() => Scene.FindAll<Grenade>()[0].View.Call("NetworkExplode", CallTarget.All));
        rig.Run(0.3);
        Assert.Equal((1, 1), (host.Read(() => Scene.FindAll<Grenade>().Count), guest.Read(() => Scene.FindAll<Grenade>().Count)));

        // Left to its thrower, the grenade then disappears on both sides.
        rig.RunUntil(() => host.Read(() => Scene.FindAll<Grenade>().Count == 0) && guest.Read(() => Scene.FindAll<Grenade>().Count == 0), 3);
    }

    [Fact]
    public void An_enemy_firing_a_suppressed_weapon_stays_off_the_radar()
    {
        var rifle = GameTables.Weapons.First(row => row.Primary);
        var pistol = GameTables.Weapons.First(row => !row.Primary);
        using var rig = new NetRig(new(RoundTrip: 0.1));
        // The suppressor is chosen by its index in the rifle's own attachment list. FindIndex
        // gives -1 when there is no such entry, so the first primary weapon in the table has to
        // offer it.
        var host = rig.Join("host", new Vector3(-2f, 0f, -20f),
            prepare: client => client.Choose(rifle.ItemId, pistol.ItemId, 0, client.Read(() => WeaponManager.GetInstance()!
                .GetWeapon_ByName(rifle.ItemId)!.weaponAttachments.FindIndex(entry => entry.attachment.itemId == "Hush_Suppressor"))));
        var guest = rig.Join("guest", new Vector3(2f, 0f, -20f), yaw: -90f);
        rig.RunUntilAllCopiesStarted();
        var copy = guest.CopyOf(host)!;
        // The attachment must have reached the copy before the first shot, or the radar check
        // would judge an unsuppressed weapon.
        rig.RunUntil(() => guest.Read(() => copy.playerInventory!.currentWeaponObject is { suppressed: true } && !copy.playerInventory.isSwitchingWeapon));

        var (fired, onRadar) = (false, false);
        host.Hands.held.Add("Fire1");
        rig.Run(1, () =>
        {
            fired |= guest.Read(() => copy.playerInventory!.isProxyFiring);
            onRadar |= guest.Read(() => copy.remoteHud is { HideInRadar: false });
        });

        // Without this check a copy that never fired would pass the radar check for the wrong
        // reason.
        Assert.True(fired);
        Assert.False(onRadar);
    }

    /// <summary>
    /// Walks up from the child to the root. The child itself counts as a match, and a null child
    /// gives false.
    /// </summary>
    private static bool Under(Transform? child, Transform parent)
    {
        for (; child is not null; child = child.Parent)
        {
            if (child == parent)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Weapon IDs in inventory order, so that positions here match WeaponIndex. ToArray makes the
    /// query run inside Read, for the right client.
    /// </summary>
    private static string[] Slots(NetClient client, NetworkPlayer player) =>
        client.Read(() => player.playerInventory!.playerInventory.Select(slot => slot.ID).ToArray());
}
