/*
 * Runs a RealtimeStatistics widget against an in-memory server and checks what it shows as the
 * connection comes, slows and goes. The network is stepped from the world's Present phase, so
 * traffic moves in step with simulated frames. Changing network.Conditions midway is what moves
 * the measured ping.
 */
using System.Globalization;
using Kelvarin.Content.Layouts;
using Kelvarin.Server.Rooms;

namespace Kelvarin.Content.Tests.Netplay;

public sealed class PingWidgetTests
{
    private static readonly (Color Good, Color Fair, Color Poor) Colors = (Color.Hex(0x00FF00), Color.Hex(0xFFFF00), Color.Hex(0xFF0000));

    [Fact]
    public void The_widget_hides_until_a_connection_and_then_colours_and_empties_its_bar_as_the_round_trip_grows()
    {
        using var world = new TestWorld();
        var network = new MemoryNetwork { Server = new RoomServer((_, _) => Task.FromResult<string?>(null)) };
        World.Current.Provide<IDialer>(network.CreateDialer());
        World.Current.On(FramePhase.Present, () => network.Step(TestWorld.FrameTime));
        var widget = new SceneObject("Ping");
        var shown = widget.AddChild("Shown");
        var ping = widget.Add(new RealtimeStatistics
        {
            RootUI = shown,
            PingText = shown.AddChild("Text").AddWidget().Add(new Label()),
            PingImage = shown.AddChild("Bar").AddWidget().Add(new Image()),
            goodColor = Colors.Good,
            fairColor = Colors.Fair,
            poorColor = Colors.Poor,
        });
        world.Run(1f);
        // A whole second has run without a connection, so the hidden root is a settled state and
        // not just the first frame.
        Assert.False(shown.IsActiveSelf);

        network.Conditions = new(RoundTrip: 0.05);
        RoomClient.Current.Connect("kelvarin", "1", "us");
        world.RunUntil(() => shown.IsActiveSelf);
        world.Run(ping.UpdateEach);
        Assert.Equal(Colors.Good, ping.PingImage.Color);
        // The bar empties as the ping grows: at 50 ms about nine tenths remain, at 300 ms about
        // two fifths.
        Assert.InRange(ping.PingImage.FillAmount, 0.85f, 0.95f);

        // The mean of the last answers moves over, and the next refresh shows it.
        network.Conditions = new(RoundTrip: 0.3);
        world.Run(ping.UpdateEach * 3f);
        Assert.Equal(Colors.Poor, ping.PingImage.Color);
        // The label has to be a bare whole number, since int.Parse would throw on a unit suffix. A
        // round trip of 0.3 s reads as 300, and the range leaves room above it for waiting on
        // frames.
        Assert.InRange(int.Parse(ping.PingText.Text, CultureInfo.InvariantCulture), 290, 340);
        Assert.InRange(ping.PingImage.FillAmount, 0.3f, 0.45f);

        RoomClient.Current.Disconnect();
        world.Run(0.5f);
        Assert.False(shown.IsActiveSelf);
    }
}
