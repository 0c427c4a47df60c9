/*
 * Sends three join toasts without a frame between them, then takes them from the Spool in order,
 * so a number read late, at display time, would show up as three equal texts.
 */
using Kelvarin.Game.Hud;
using Kelvarin.Game.Tools;

namespace Kelvarin.Game.Tests.Tools;

public sealed class WidgetTests
{
    [Fact]
    public void Join_toasts_still_waiting_keep_their_own_numbers()
    {
        using var world = new TestWorld();
        var holder = new SceneObject("Toasts");
        var spool = holder.Add(new Spool());
        var pickup = holder.Add(new Pickup { notificationManager = holder.Add(new NotificationManager()) });

        for (var i = 0; i < 3; i++)
            pickup.SendMessage();

        Assert.Equal(["0Player has Joined", "1Player has Joined", "2Player has Joined"], Enumerable.Range(0, 3).Select(_ => spool.GetNextMessage().message));
    }
}
