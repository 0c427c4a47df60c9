using System.Diagnostics;
using Kelvarin.Server.Hosting;

namespace Kelvarin.Playtest.Scenarios;

/// <summary>Three players go through both services of a real server, over real sockets and in real time.</summary>
public sealed class ServicesScenario : IDisposable
{
    private const float FrameTime = 1f / 60f;

    /// <summary>Seconds that one step may take before the scenario fails.</summary>
    private const double PatienceSeconds = 60;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kelvarin-services-");
    private readonly List<ServicesClient> clients = [];
    private readonly List<string> faults = [];
    private readonly ServerHost server;
    private readonly Action<string> note;

    private ServicesScenario(Action<string> note)
    {
        this.note = note;
        server = ServerHost.StartEmbeddedAsync(new() { DataFolder = folder.FullName }, port: 0).GetAwaiter().GetResult();
    }

    /// <summary>Notes each step that passes, and throws at the first that does not.</summary>
    public static void Run(Action<string> note)
    {
        using var scenario = new ServicesScenario(note);
        scenario.Play();
    }

    public void Dispose()
    {
        clients.ForEach(client => client.Dispose());
        server.Dispose();
        folder.Delete(recursive: true);
    }

    private void Play()
    {
        var (anna, boris) = (Join("Anna"), Join("Boris"));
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
            anna.Say($"line {i}", CallTarget.OthersBuffered);
            buffered.Add($"Anna: line {i}");
        }

        Until("calls arrive in order", () => boris.Heard.SequenceEqual(buffered));
        boris.Say("not for latecomers", CallTarget.Master);
        Until("a call reaches the master", () => anna.Heard is ["Boris: not for latecomers"]);

        var carla = Join("Carla");
        anna.Say("welcome", CallTarget.Others);
        Until("the late joiner has the buffered traffic, then the live", () =>
            carla.Heard.SequenceEqual([.. buffered, "Anna: welcome"]) && SeesPawnAt(carla, goal) && carla.BoardWriter == 1);

        anna.Do(() => anna.Rooms.LeaveRoom());
        Until("the next player takes over from the master", () =>
            anna.Rooms.Room is null && boris.Rooms.IsMaster && carla.Board.Owner.Nickname == "Boris" && carla.BoardWriter == 2);
        carla.Say("are you in charge?", CallTarget.Master);
        Until("a call reaches the new master", () => boris.Heard[^1] == "Carla: are you in charge?");
    }

    private static bool SeesPawnAt(ServicesClient client, Vector3 position) =>
        client.Pawns is [var pawn] && pawn.Transform.Position.Approximately(position);

    private ServicesClient Join(string name)
    {
        var client = new ServicesClient(name, server.Address, faults.Add);
        clients.Add(client);
        Until($"{name} registers and enters the room under that name", () => client.Rooms.InRoom && client.Rooms.UserId == name);
        return client;
    }

    private void Until(string step, Func<bool> condition)
    {
        for (var watch = Stopwatch.StartNew(); !condition();)
        {
            if (faults.Count > 0 || watch.Elapsed.TotalSeconds > PatienceSeconds)
                throw new InvalidOperationException($"Failed: {step}. {string.Join(" ", faults)}");

            clients.ForEach(client => client.World.Step(FrameTime));
            Thread.Sleep(TimeSpan.FromSeconds(FrameTime));
        }

        note(step);
    }
}
