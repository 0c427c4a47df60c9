/*
 * Sends network calls to a guest's player that its clients must refuse, and checks that they leave
 * a log entry and no effect. The theory takes its cases from Calls and looks at the guest's copy
 * on a client that did not send the call. The two facts cover what the table cannot: a kill call
 * that is valid from the master alone, and a request for data under a wrong actor number. Each
 * test first waits until the clients have their copies, since the calls go through those copies'
 * network views.
 */
using Kelvarin.Content.Scenes;
using AbilityType = Kelvarin.Game.Character.PlayerController.AbilityType;

namespace Kelvarin.Content.Tests.Netplay;

/// <summary>Calls on the guest's player, made by a player who may not make them, or with what no handler can take.</summary>
public sealed class CallGuardTests
{
    /// <summary>
    /// The caller's relation to the guest's player: the guest itself, the room's master, or a third
    /// client that is neither.
    /// </summary>
    public enum Sender
    {
        Owner,
        Master,
        Stranger,
    }

    /// <summary>
    /// Each row holds the sender, the method called, its arguments and a piece of the expected log
    /// message. The casts matter, because handlers are matched by argument type: an ability sent as
    /// the int 3 finds no handler, while as a byte it would get as far as having its value checked.
    /// </summary>
    public static TheoryData<Sender, string, object?[], string> Calls => new()
    {
        { Sender.Stranger, "SetPlayerControllerAbility", [(byte)AbilityType.Cover, null], "that sender may not make it" },
        { Sender.Master, "SetCurrentAbilityState", [(byte)4, null], "that sender may not make it" },
        { Sender.Stranger, "SetInitilizationData", [(byte)2, (byte)3], "that sender may not make it" },
        { Sender.Stranger, "ReviveRemotePlayer", [Vector3.Zero], "that sender may not make it" },
        { Sender.Stranger, "ProxyFireWeapon", [], "that sender may not make it" },
        { Sender.Stranger, "KillPlayerWithWeapon", [0, 0, (byte)8, (byte)0], "that sender may not make it" },
        { Sender.Owner, "SetPlayerControllerAbility", [(byte)6, null], "unknown ability 6" },
        { Sender.Owner, "SetPlayerControllerAbility", [(byte)3, new byte[] { 1, 2, 3 }], "Dropped an unreadable" },
        { Sender.Owner, "SetPlayerControllerAbility", [3, null], "no handler takes its arguments" },
        { Sender.Owner, "SetInitilizationData", [(byte)2, (byte)9], "unknown ability 9" },
        { Sender.Owner, "SetRemotePlayerTeam", [(byte)7], "unknown team 7" },
        { Sender.Owner, "SetCharacterData", ["agent", Vector3.Zero], "no handler takes its arguments" },
        { Sender.Owner, "SetInitilizationData", [(byte)3, (byte)7], "unknown weapon slot 7" },
        { Sender.Owner, "SetInitilizationData", [(byte)6, (byte)250], "unknown finish 250" },
        { Sender.Owner, "SetInitilizationData", [(byte)9, (byte)240], "unknown attachment 240" },
        { Sender.Owner, "ProxySelectWeapon", [(byte)2], "unknown weapon slot 2" },
        { Sender.Owner, "SetCurrentAbilityState", [(byte)2, "Dead"u8.ToArray()], "Dropped an unknown dodge" },
        { Sender.Owner, "ProxyThrowGrenade", [new Vector3(float.NaN, 0f, 0f)], "Dropped a grenade throw" },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void A_call_from_a_wrong_sender_or_with_bad_values_is_dropped_and_logged(
        Sender sender, string name, object?[] arguments, string logged)
    {
        using var rig = new NetRig(new(RoundTrip: 0.06));
        // The first to join becomes the room's master, so the order of these joins matters.
        var master = rig.Join("master", new Vector3(-4f, 0f, -20f));
        var guest = rig.Join("guest", new Vector3(0f, 0f, -20f));
        var stranger = rig.Join("stranger", new Vector3(4f, 0f, -20f));
        rig.RunUntilAllCopiesStarted();
        var caller = sender switch { Sender.Owner => guest, Sender.Master => master, _ => stranger };
        // CallTarget.Others leaves out the caller, so the result has to be read on a client that
        // is neither the caller nor the guest.
        var watcher = sender == Sender.Stranger ? master : stranger;
        var copy = watcher.CopyOf(guest)!;
        // What the calls in the table could change on the copy: ability, team, death and weapon.
        var before = watcher.Read(() => (copy.playerController!.currentAbilityType, copy.myTeam, copy.isDead, copy.WeaponIndex));

        caller.Do(() =>
        {
            // A client reaches the guest's player through the object in its own world: the guest
            // through its own body, the others through their copies.
            var view = caller == guest ? guest.Own!.myNetworkView! : caller.CopyOf(guest)!.myNetworkView!;
            view.Call(name, CallTarget.Others, arguments);
        });
        rig.Run(1);

        Assert.Contains(watcher.Log, entry => entry.Message.Contains(logged, StringComparison.Ordinal));
        // The log entry alone would not show that the call was dropped before it took effect.
        Assert.Equal(before, watcher.Read(() => (copy.playerController!.currentAbilityType, copy.myTeam, copy.isDead, copy.WeaponIndex)));
    }

    /// <summary>The kill calls count from whoever is the master when the server passes them on, and from nobody else.</summary>
    [Fact]
    public void Only_the_masters_kill_call_reaches_the_victims_body()
    {
        using var rig = new NetRig(new(RoundTrip: 0.06));
        var master = rig.Join("master", new Vector3(-4f, 0f, -20f));
        var guest = rig.Join("guest", new Vector3(0f, 0f, -20f));
        var stranger = rig.Join("stranger", new Vector3(4f, 0f, -20f));
        rig.RunUntilAllCopiesStarted();
        List<int> killers = [];
        // The first argument is the killer's actor number. Each caller below sends its own, so the
        // list tells whose call came through.
        guest.Do(() => guest.Own!.gameNetworkPlayer!.onKillPlayerWithWeapon.Add(arguments => killers.Add((int)arguments![0]!)));

        // Both calls are the same but for the sender and its number. The stranger goes first, so a
        // call wrongly let through would show up as an extra entry before the master's.
        foreach (var caller in new[] { stranger, master })
            caller.Do(() => caller.CopyOf(guest)!.myNetworkView!.Call("KillPlayerWithWeapon", CallTarget.All, caller.Actor, guest.Actor, (byte)8, (byte)0));
        rig.Run(1);

        Assert.Equal([master.Actor], killers);
    }

    [Fact]
    public void A_stranger_cannot_ask_or_confirm_for_another_player()
    {
        using var rig = new NetRig(new(RoundTrip: 0.06));
        var host = rig.Join("host", new Vector3(-4f, 0f, -20f));
        var guest = rig.Join("guest", new Vector3(0f, 0f, -20f));
        rig.RunUntilAllCopiesStarted();
        var claimed = guest.Actor;

        // The number sent is not the host's own. With the host as actor 1 and the guest as 2, the
        // host asks on behalf of 3.
        host.Do(() => host.CopyOf(guest)!.myNetworkView!.Call("GetNetworkPlayerData", CallTarget.Others, claimed + 1));
        rig.Run(1);

        Assert.Contains(guest.Log, entry => entry.Message.Contains("Dropped the call 'GetNetworkPlayerData'", StringComparison.Ordinal));
        // A refused request must not leave a player noted as confirmed either.
        Assert.Empty(guest.Read(() => guest.Own!.playerInitComfirmation));
    }
}
