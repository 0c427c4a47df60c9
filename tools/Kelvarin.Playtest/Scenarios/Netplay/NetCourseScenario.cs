namespace Kelvarin.Playtest.Scenarios;

/// <summary>
/// Two players open the course as a room: each sees the other's body with its agent and weapon, and the guest watches the
/// host run, jump and stop by keys.
/// </summary>
public sealed class NetCourseScenario : Scenario
{
    public override string Name => "net-course";

    public override string Summary => "Two players in one room on the course: each sees the other's body, and the guest watches the host run and jump.";

    public override void Run(Play play)
    {
        var host = play.Launch("net-course");
        var guest = play.Launch("net-course");
        foreach (var (viewer, other) in new[] { (host, guest), (guest, host) })
        {
            viewer.Until(() => Copies() is [{ hasInit: true, playerInventory.currentWeaponObject: not null }], 10f,
                $"a started copy of {other.Name} with a weapon");
        }

        var copy = guest.Read(() => Copies()[0]);
        var start = guest.Read(() => copy.myTransform!.Position);
        guest.Shot("host standing");
        host.Hold(Key.W).Wait(1f).Press(Key.Space).Wait(1f).Release(Key.W).Wait(1.5f);
        guest.Shot("host after its run");

        var ownerAt = host.Read(() => Scene.FindAll<NetworkPlayer>().Single(player => player.isMine).myTransform!.Position);
        guest.Expect(() => Vector3.Distance(copy.myTransform!.Position, start) > 3f, "the host's copy to have run")
            .Expect(() => Vector3.Distance(copy.myTransform!.Position, ownerAt) < 0.1f, "the copy to stand where the host stands");
    }

    private static List<NetworkPlayer> Copies() => [.. Scene.FindAll<NetworkPlayer>().Where(player => !player.isMine)];
}
