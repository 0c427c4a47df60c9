/*
 * Gives web service tests one simulated world whose HTTP line and room network are replaced by
 * in-memory ones. The constructor provides the transport, settings and dialer to World.Current,
 * and a request on Line goes straight to Server.Handle on a fresh test database. Everything
 * advances only as the world is stepped, so the helpers start an operation and run the world until
 * its callback arrives. Tests without a scene call Connect before Register or LogIn.
 */
using Kelvarin.Content.Scenes;
using Kelvarin.Game.Tavrik;
using Kelvarin.Protocol.WebService;
using Kelvarin.Server.Rooms;
using Kelvarin.Server.Tests.Storage;
using Kelvarin.Server.WebService;
using Kelvarin.Services.WebService;

namespace Kelvarin.Content.Tests.WebService;

/// <summary>One world with the persistent object, and the web service and room server in memory.</summary>
public abstract class WebRig : IDisposable
{
    protected static readonly Uri Root = new("http://web.test/webservice/");
    protected static readonly WebServiceSettings Settings = new("app-test", "secret-test", Root.AbsoluteUri, Root.AbsoluteUri);

    protected readonly TestWorld world = new();

    /// <summary>
    /// Field and property initializers run before this body, so world and Network already exist
    /// when the services are provided.
    /// </summary>
    private protected WebRig(DatabaseKind kind = DatabaseKind.Sqlite)
    {
        Server = WebServiceServer.On(TestDatabases.Fresh(kind), Settings);
        Line = new InProcessWebFormTransport(Root, (script, form) =>
        {
            var reply = Server.Handle(script, form);
            return (reply.Status, reply.Body);
        });
        Network.Server = new RoomServer((_, _) => Task.FromResult<string?>(null));
        World.Current.Provide<IWebFormTransport>(Line);
        World.Current.Provide(Settings);
        World.Current.Provide<IDialer>(Network.CreateDialer());
        // Room traffic moves by one frame time in each Present phase, in step with the world.
        World.Current.On(FramePhase.Present, () => Network.Step(TestWorld.FrameTime));
        world.World.Logged += entry => Logged.Add(entry.Message);
    }

    protected WebServiceServer Server { get; }
    protected MemoryNetwork Network { get; } = new();
    protected InProcessWebFormTransport Line { get; }
    protected List<string> Logged { get; } = [];

    protected static TavrikManager Manager => TavrikManager.instance!;

    public void Dispose()
    {
        Server.Dispose();
        world.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The persistent object in an empty scene, connected to the web service.</summary>
    protected void Connect()
    {
        // Must precede Manager, which reads TavrikManager.instance without a null check.
        PersistentObject.Ensure();
        world.Step();
        Manager.Connect();
        world.RunUntil(() => TavrikManager.isInitialized);
    }

    /// <summary>Runs the operation, and then until it has called back.</summary>
    protected T Await<T>(Action<Action<T>> start)
    {
        // A separate flag is needed because false or null can be a genuine answer.
        var answered = false;
        T result = default!;
        start(value => (result, answered) = (value, true));
        world.RunUntil(() => answered);
        return result;
    }

    protected (bool Success, string Error) Register(string name, string password = "pass-word")
    {
        var user = new TavrikDemoUser { userName = name, password = password, email = name + "@example.org" };
        return Await<(bool, string)>(done => user.Update((ok, error) => done((ok, error)), true, false, false));
    }

    protected (bool Success, string Error) LogIn(string name, string password = "pass-word") =>
        Await<(bool, string)>(done => TavrikManager.platform!.Authenticate<TavrikDemoUser>(name, password, (ok, error) => done((ok, error))));
}
