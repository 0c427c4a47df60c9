/*
 * Drives a position control directly, without a network, to check when a remote copy jumps and
 * what a snap resets. UpdatePosition takes the copy's current position and returns the one it
 * should have.
 */
namespace Kelvarin.Game.Tests.Netplay;

public sealed class PositionSyncControlTests
{
    /// <summary>Before any update the network position is the origin, where a copy 3 m or more away would jump.</summary>
    [Theory]
    [InlineData(3.5f, true, 0f)]
    [InlineData(2.9f, true, 2.9f)]
    [InlineData(3.5f, false, 3.5f)]
    public void A_copy_beyond_the_threshold_jumps_to_the_network_position(float away, bool teleport, float expected)
    {
        using var world = new TestWorld();
        var control = new PositionSyncControl(new() { SynchronizeEnabled = true, TeleportEnabled = teleport });

        var position = control.UpdatePosition(new Vector3(away, 0f, 0f), snap: false);

        Assert.Equal(expected, position.X);
    }

    [Fact]
    public void A_snap_makes_the_copys_own_position_the_network_one_and_stands_it()
    {
        using var world = new TestWorld();
        var control = new PositionSyncControl(new() { SynchronizeEnabled = true });
        // This point lies about 20.9 m from the origin, so a match below cannot come from the
        // initial network position.
        var at = new Vector3(-6f, 0f, -20f);

        Assert.Equal(at, control.UpdatePosition(at, snap: true));
        Assert.Equal(at, control.GetNetworkPosition());
        Assert.Equal(at, control.GetOldestStoredNetworkPosition());
        Assert.True(control.moveDirection.IsNearZero);
        Assert.Equal(at, control.UpdatePosition(at, snap: false));
    }
}
