using Kelvarin.Game.Tavrik;
using Kelvarin.Server.Tests.Storage;
using User = Kelvarin.Game.Tavrik.User;

namespace Kelvarin.Content.Tests.WebService;

/// <summary>The device demo signs in through the device's game service and keeps the device name on the user.</summary>
public abstract class DeviceDemoTests(DatabaseKind kind) : WebRig(kind)
{
    [Theory]
    [InlineData(true, "User updated: [")]
    [InlineData(false, "GameCenter login failed")]
    public void The_device_player_is_linked_and_named_or_the_refusal_is_logged(bool signedIn, string logged)
    {
        // The service is provided before the demo is added, so that the demo finds it when it
        // starts.
        World.Current.Provide<IDeviceGameService>(new Device(signedIn));
        Connect();
        new SceneObject("Device demo").Add<DemoGameCenter>();

        world.RunUntil(() => Logged.Any(line => line.Contains(logged)));

        Assert.Equal(signedIn, TavrikManager.isAuthenticated);
        if (signedIn)
        {
            // The user is loaded again through the service, so the name is checked as it was
            // stored and not just as the local user holds it.
            var stored = Await<User?>(done => User.Load(TavrikManager.localUser!.idLong, done));
            Assert.Equal("Grace on the phone", stored!.customData.TextOf(DemoGameCenter.NameKey));
            world.RunUntil(() => Logged.Any(line => line.Contains("Score: ")));
        }
    }

    private sealed class Device(bool signedIn) : IDeviceGameService
    {
        /// <summary>
        /// Answers before the call returns, so the demo must cope with a callback that comes at
        /// once.
        /// </summary>
        public void AuthenticateLocalPlayer(Action<bool, string, string, string> callback) =>
            callback(signedIn, "G:1959", "Grace on the phone", signedIn ? "" : "Not signed in on the device");
    }
}

public sealed class DeviceDemoTestsOnSqlite() : DeviceDemoTests(DatabaseKind.Sqlite);

public sealed class DeviceDemoTestsOnPostgres() : DeviceDemoTests(DatabaseKind.Postgres);
