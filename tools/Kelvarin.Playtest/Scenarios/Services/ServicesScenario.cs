/*
 * Starts an embedded server, waits until it answers, and lets clients meet in one room to check
 * properties, object streams, buffered and direct calls, a late join and a change of master. Each
 * step acts through a client and then calls Until, which steps all the worlds until the expected
 * state is there. The clients list decides which worlds are stepped, and the faults list gathers
 * what any client logs as trouble and ends the wait.
 */
using System.Diagnostics;
using Kelvarin.Protocol.Accounts;
using Kelvarin.Server.Hosting;
using Kelvarin.Services.Accounts;

namespace Kelvarin.Playtest.Scenarios;

/// <summary>Unlike the other scenarios, this one runs a real server over real sockets, and so in real time.</summary>
public sealed class ServicesScenario : Scenario
{
    /// <summary>Seconds that one step may take before the scenario fails: only a last guard, for a server that never answers.</summary>
    private const double PatienceSeconds = 180;

    private readonly List<ServicesClient> clients = [];
    private readonly List<string> faults = [];
    private TextWriter? log;

    public override string Name => "services";

    public override string Summary => "Three clients register and share a room over real sockets; the master leaves.";

    public override void Run(Play play)
    {
        log = play.Options.Log;
        // Port 0 lets the system choose a free port, so the address is read from the server. The
        // server is disposed when the method ends, after the finally block has closed the clients.
        using var server = ServerHost.StartEmbeddedAsync(new() { DataFolder = play.ScratchFolder }, port: 0).Result;
        try
        {
            AwaitAnswer(server.Address);
            Meet(server.Address);
        }
        finally
        {
            clients.ForEach(client => client.Dispose());
        }
    }

    private void Meet(Uri server)
    {
        // Join returns only once the player is in the room, so Anna gets actor number 1 and is
        // master, and Boris gets 2. The checks below count on these numbers.
        var (anna, boris) = (Join("Anna", server), Join("Boris", server));
        anna.Do(() => anna.Rooms.Room?.SetProperty("Map", "Docks"));
        boris.Do(() => boris.Rooms.LocalPlayer.SetProperty("Kills", (byte)3));
        Until("properties cross over", () =>
            boris.Rooms.Room?.Properties["Map"] is "Docks" && anna.Rooms.FindPlayer(2)?.Properties["Kills"] is (byte)3);

        var goal = new Vector3(4, 0, 2);
        boris.Do(() => boris.Rooms.Instantiate("Pawn", Vector3.Zero, Quaternion.Identity).Transform.Position = goal);
        Until("an object is copied and follows its stream", () => SeesPawnAt(anna, goal));

        List<string> buffered = [];
        for (var i = 0; i < 100; i++)
        {
            // Buffered calls are kept for players who join later, which is what Carla's check
            // rests on.
            anna.Say($"line {i}", CallTarget.OthersBuffered);
            buffered.Add($"Anna: line {i}");
        }

        Until("calls arrive in order", () => boris.Heard.SequenceEqual(buffered));
        // Sent to the master alone and not buffered: if it reached Carla, her exact sequence below
        // would not match.
        boris.Say("not for latecomers", CallTarget.Master);
        Until("a call reaches the master", () => anna.Heard is ["Boris: not for latecomers"]);

        var carla = Join("Carla", server);
        anna.Say("welcome", CallTarget.Others);
        Until("the late joiner has the buffered traffic, then the live", () =>
            carla.Heard.SequenceEqual([.. buffered, "Anna: welcome"]) && SeesPawnAt(carla, goal) && carla.BoardWriter == 1);

        anna.Do(() => anna.Rooms.LeaveRoom());
        // Besides the role, the board must change hands: Carla now reads actor 2 from its stream,
        // where she read 1 before.
        Until("the next player takes over from the master", () =>
            anna.Rooms.Room is null && boris.Rooms.IsMaster && carla.Board.Owner.Nickname == "Boris" && carla.BoardWriter == 2);
        carla.Say("are you in charge?", CallTarget.Master);
        Until("a call reaches the new master", () => boris.Heard[^1] == "Carla: are you in charge?");
    }

    /// <summary>
    /// Its first answer can take longer than a client waits on a busy machine (the server still warms up), and a call
    /// that timed out cannot be told from one that failed. So a harmless question is asked until the server answers.
    /// </summary>
    private void AwaitAnswer(Uri server)
    {
        using var line = new HttpAccountTransport(server);
        var question = new AccountRequest(AccountApi.LogIn.Name, null, AccountJson.Write(new PasswordLogin("Nobody", "not a password")));
        for (var watch = Stopwatch.StartNew(); ;)
        {
            var answer = line.Send(question);
            AccountResponse? response;
            // Send hands back a function to poll, which gives null until the request has ended.
            while ((response = answer()) is null)
                Thread.Sleep(TimeSpan.FromSeconds(Play.FrameTime));
            // Code 0 means that no answer came, and the question is sent again. Any other code
            // will do, a refused login included, since it shows that the server is up.
            if (response.HttpCode != 0)
                break;
            if (watch.Elapsed.TotalSeconds > PatienceSeconds)
                throw new ScenarioException("Expected the account server to answer.");
        }

        log?.WriteLine("the server answers");
    }

    /// <summary>
    /// The pattern asks for exactly one pawn, so a duplicate fails as much as a missing one.
    /// </summary>
    private static bool SeesPawnAt(ServicesClient client, Vector3 position) =>
        client.Pawns is [var pawn] && pawn.Transform.Position.Approximately(position);

    private ServicesClient Join(string name, Uri server)
    {
        var client = new ServicesClient(name, server, faults.Add);
        // Added before the wait, because Until steps only the listed clients and this one could
        // not register otherwise.
        clients.Add(client);
        Until($"{name} registers and enters the room under that name", () => client.Rooms.InRoom && client.Rooms.UserId == name);
        return client;
    }

    private void Until(string step, Func<bool> condition)
    {
        // The condition is tested before any stepping, so a state already reached passes at once.
        // A fault ends the wait without using up the 180 seconds.
        for (var watch = Stopwatch.StartNew(); !condition();)
        {
            if (faults.Count > 0 || watch.Elapsed.TotalSeconds > PatienceSeconds)
                throw new ScenarioException($"Expected that {step}. {string.Join(" ", faults)}");

            // Each round advances the worlds by one frame and sleeps as long, which keeps their
            // clocks near the real time that the sockets and the server run in.
            clients.ForEach(client => client.World.Step(Play.FrameTime));
            Thread.Sleep(TimeSpan.FromSeconds(Play.FrameTime));
        }

        log?.WriteLine(step);
    }
}
