namespace Kelvarin.Game.Character;

public sealed partial class PlayerController
{
    /// <summary>The room's shared clock while connected, so that every player's logs agree; else the local clock.</summary>
    public double getCurrentTime => RoomClient.Current is { IsConnected: true, OfflineMode: false } client ? client.ServerTime : Time.Now;

    /// <summary>Keeps the newest two kinds of movement; recording the newest kind again only refreshes its time.</summary>
    public void RecordLog(StateLogType type)
    {
        var now = getCurrentTime;
        if (stateLogs[0].stateType == (int)type)
        {
            stateLogs[0].time = now;
            return;
        }

        (stateLogs[1].stateType, stateLogs[1].time) = (stateLogs[0].stateType, stateLogs[0].time);
        (stateLogs[0].stateType, stateLogs[0].time) = ((int)type, now);
    }

    public void RecordFireLog(FireType fireState) => fireStateLogs[(int)fireState].time = getCurrentTime;

    /// <summary>Equal times count as aimed fire.</summary>
    public FireType LastFireType() =>
        fireStateLogs[(int)FireType.FreeFire].time > fireStateLogs[(int)FireType.AimFire].time ? FireType.FreeFire : FireType.AimFire;

    /// <summary>The newest kind counts whatever its age; the older one only within <paramref name="timeRange"/> seconds.</summary>
    public bool hasLog(StateLogType type, float timeRange)
    {
        if (stateLogs[0].stateType == (int)type)
            return true;

        return stateLogs[1].stateType == (int)type && getCurrentTime - stateLogs[1].time < timeRange;
    }
}
