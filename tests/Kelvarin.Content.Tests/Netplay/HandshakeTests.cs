/*
 * Checks what a player who enters a room late learns about the bodies already there, over a
 * simulated line with delay, jitter and loss. Each test builds a NetRig, brings the earlier player
 * into some state, joins another client and waits in RunUntilAllCopiesStarted before it compares
 * owner and copy. Owner and copy live in separate worlds on one virtual clock, so each value is
 * read through the NetClient whose world holds it. Disposing the rig also fails a test if any
 * client logged an exception.
 */
using Kelvarin.Content.Scenes;
using Kelvarin.Protocol.Catalog;
using Kelvarin.Protocol.Transport;

namespace Kelvarin.Content.Tests.Netplay;

public sealed class HandshakeTests
{
    /// <summary>
    /// Round trip in seconds, jitter and loss, in the order NetworkConditions takes them: one
    /// steady line, and one that is slower, uneven and drops packets.
    /// </summary>
    public static TheoryData<double, double, double> Lines => new()
    {
        { 0.06, 0, 0 },
        { 0.15, 0.03, 0.05 },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_late_joiner_builds_everyone_already_there_with_their_agent_finishes_weapons_and_team(
        double roundTrip, double jitter, double loss)
    {
        // The test needs at least three primaries and two secondaries in the tables. Each player
        // gets a different primary and finish, so a copy dressed from the wrong player's data
        // fails the comparison.
        var primaries = GameTables.Weapons.Where(row => row.Primary).Select(row => row.ItemId).ToList();
        var secondaries = GameTables.Weapons.Where(row => !row.Primary).Select(row => row.ItemId).ToList();
        using var rig = new NetRig(new NetworkConditions(roundTrip, jitter, loss));
        var host = rig.Join("host", new Vector3(-2f, 0f, -20f), prepare: client => client.Choose(primaries[0], secondaries[0], 1, 0, 1));
        var early = rig.Join("early", new Vector3(2f, 0f, -20f), prepare: client => client.Choose(primaries[1], secondaries[1], 2));
        host.JoinTeam(Team.Red);
        early.JoinTeam(Team.Blue);
        // Done before the late player joins, so that client cannot have watched the switch and
        // must be told which weapon is out.
        host.Do(() => host.Own!.playerInventory!.SelectWeapon(1, hard: false));
        rig.Run(1);

        var late = rig.Join("late", new Vector3(0f, 0f, -22f), prepare: client => client.Choose(primaries[2], secondaries[0], 3));
        late.JoinTeam(Team.Red);
        rig.RunUntilAllCopiesStarted();
        // Waiting for the copies ends at hasInit; the extra seconds let team, weapon and finish
        // messages arrive even when some are lost and sent again.
        rig.Run(3);

        foreach (var viewer in rig.Clients)
        {
            // Three clients give six ordered pairs, so the earlier players' copies of the late
            // joiner are checked as well.
            foreach (var other in rig.Clients.Where(other => other != viewer))
            {
                var (owner, copy) = (other.Own!, viewer.CopyOf(other)!);
                var pair = $"{viewer.Name}'s copy of {other.Name}";
                Assert.True(other.Read(() => owner.characterModel!.Name) == viewer.Read(() => copy.characterModel!.Name), pair);
                Assert.Equal(other.Read(() => owner.characterModel!.Name), viewer.Read(() => copy.networkAgentInfo.AgentSkin));
                Assert.Equal(Slots(other, owner), Slots(viewer, copy));
                Assert.Equal(other.Read(() => owner.WeaponIndex), viewer.Read(() => copy.WeaponIndex));
                // The owner's side comes from the loadout in its own WeaponManager, the copy's
                // side from what reached the viewer over the network.
                Assert.Equal(Finishes(other), viewer.Read(() => (copy.networkAgentInfo.primaryWeaponSkin, copy.networkAgentInfo.secondarySkin)));
                Assert.Equal(other.Read(() => owner.myTeam), viewer.Read(() => copy.myTeam));

                // One marker per body, friendly exactly for a team mate, and a name tag only over a team mate.
                var mates = other.Read(() => owner.myTeam) == viewer.Read(() => viewer.Own!.myTeam);
                // With host and late on Red and early on Blue, only host and late see each other
                // as mates; the other four pairs are enemies.
                Assert.Equal(mates, viewer.Read(() => copy.sameTeamAsOwner));
                Assert.Equal(mates ? "Friendly" : "Enemy", viewer.Read(() => Assert.Single(copy.SceneObject.GetAll<HudMarker>()).Templates?.Name));
                Assert.Equal(!mates, viewer.Read(() => copy.remoteHud!.HideInRadar));
            }

            // The radar turns round the viewer's own body, not round the camera behind it.
            Assert.Same(viewer.Read(() => viewer.Own!.playerController!.characterModel!.Transform),
                viewer.Read(() => HudMarkerSystem.GetInstance()!.radarCentre));
        }

        // Polled rather than asserted at once, since the messages may still be on their way; two
        // entries match the two other players.
        rig.RunUntil(() => host.Log.Count(entry => entry.Message == "Initialization Sequence completed for host") == 2);
    }

    /// <summary>As of a dead owner: until the stream speaks, the copy must not jump to the origin by the 3 m rule.</summary>
    [Fact]
    public void A_copy_whose_owner_sends_no_positions_stands_where_the_handshake_put_it()
    {
        using var rig = new NetRig(new(RoundTrip: 0.06));
        var at = new Vector3(-6f, 0f, -20f);
        var host = rig.Join("host", at);
        // Switched off before the late player joins, so its copy gets no streamed position and
        // only the handshake can place it.
        host.Do(() => host.Own!.m_PositionModel.SynchronizeEnabled = false);

        var late = rig.Join("late", new Vector3(4f, 0f, -22f));
        rig.RunUntilAllCopiesStarted();
        var copy = late.CopyOf(host)!;
        var furthest = 0f;
        // The maximum over every frame catches even a short jump. The origin is about 20.9 m from
        // the start point, far beyond the 0.05 allowed below.
        rig.Run(2, () => furthest = MathF.Max(furthest, late.Read(() => Vector3.Distance(copy.myTransform!.Position.Flat, at.Flat))));

        Assert.InRange(furthest, 0f, 0.05f);
    }

    /// <summary>Starting the copy selects locomotion; a late joiner keeps the cover that the owner reported.</summary>
    [Fact]
    public void A_late_joiner_sees_an_owner_who_is_in_cover_in_cover()
    {
        using var rig = new NetRig(new(RoundTrip: 0.1, Jitter: 0.02));
        var host = rig.Join("host", new Vector3(CoverStation.LowLane, 0f, CoverStation.Face - 1.5f));
        // A tap lasts one frame, so it is repeated every 0.3 s, at most six times, and stops as
        // soon as the host is in cover.
        for (var tries = 0; tries < 6 && host.Read(() => host.Own!.playerController!.currentAbilityType) != PlayerController.AbilityType.Cover; tries++)
        {
            host.Hands.Tap("Roll");
            rig.Run(0.3);
        }

        rig.Run(1);
        // Confirms the starting state after a second's rest; without it a host that never took
        // cover would make the last assertion fail for the wrong reason.
        Assert.Equal(PlayerController.AbilityType.Cover, host.Read(() => host.Own!.playerController!.currentAbilityType));

        var late = rig.Join("late", new Vector3(0f, 0f, -22f));
        rig.RunUntilAllCopiesStarted();
        rig.Run(1);

        Assert.Equal(PlayerController.AbilityType.Cover, late.Read(() => late.CopyOf(host)!.playerController!.currentAbilityType));
    }

    /// <summary>A late joiner's copy of a climber hangs as a grab leaves it, its controller off, so that clips can cross the wall.</summary>
    [Fact]
    public void A_late_joiner_sees_an_owner_who_hangs_hanging_without_collision()
    {
        using var rig = new NetRig(new(RoundTrip: 0.1, Jitter: 0.02));
        var host = rig.Join("host", CourseLedges.RouteStart);
        // Taps on every frame, for at most 60 frames, until the jump turns into a climb; the loop
        // can also run out, which the assertion below catches.
        for (var frame = 0; frame < 60 && host.Read(() => host.Own!.playerController!.currentAbilityType) != PlayerController.AbilityType.Climb; frame++)
        {
            host.Hands.Tap("Jump");
            rig.Step();
        }

        // Lets the grab finish, so that the late player meets a host already hanging and not one
        // still in the move.
        rig.Run(1.5);
        Assert.Equal(PlayerController.AbilityType.Climb, host.Read(() => host.Own!.playerController!.currentAbilityType));

        var late = rig.Join("late", new Vector3(0f, 0f, -22f));
        rig.RunUntilAllCopiesStarted();
        rig.Run(1);

        var copy = late.CopyOf(host)!.playerController!;
        Assert.Equal(PlayerController.AbilityType.Climb, late.Read(() => copy.currentAbilityType));
        Assert.False(late.Read(copy.isCharacterControllerEnable), "The copy hangs with its controller on.");
    }

    /// <summary>
    /// The array is filled inside Read, while the client's world is entered; a lazy query would run
    /// after the scope had closed. Slot order counts in the comparison.
    /// </summary>
    private static string[] Slots(NetClient client, NetworkPlayer player) =>
        client.Read(() => player.playerInventory!.playerInventory.Select(slot => slot.ID).ToArray());

    /// <summary>
    /// The primary's finish comes first, then the secondary's, matching the tuple read from the
    /// copy. Both selected ids must name known weapons.
    /// </summary>
    private static (string, string) Finishes(NetClient client) => client.Read(() =>
    {
        var weapons = WeaponManager.GetInstance()!;
        return (weapons.GetWeapon_ByName(weapons.primarySelectedWeaponId)!.getSelectedSkin(),
            weapons.GetWeapon_ByName(weapons.secondarySelectedWeaponId)!.getSelectedSkin());
    });
}
