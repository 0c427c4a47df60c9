namespace Kelvarin.Game.Match;

/// <summary>Gathers the scene's kill zones and turns an alarm into the match-wide kill-zone event.</summary>
public sealed class DeathZoneManager : Singleton<DeathZoneManager>
{
    /// <summary>Its active children carry the zones.</summary>
    public Transform? deathZoneParent;

    public List<NetworkZone> allDeathZone = [];

    public void OnPlayerEnterKillZone() => MatchPlayerEvents.onPlayerEnterKillZoneEvent();

    /// <summary>A player who has left the room is no longer guarded.</summary>
    public void MatchEvents_onLeavingRoom()
    {
        foreach (var zone in allDeathZone)
            zone.onPlayerEnterZone.Remove(OnPlayerEnterKillZone);
    }

    protected override void Start()
    {
        allDeathZone = [];
        MatchEvents.Current.onLeavingRoom.Add(MatchEvents_onLeavingRoom);
        foreach (var child in deathZoneParent?.Children ?? [])
        {
            if (child.SceneObject.IsActiveSelf && child.Get<NetworkZone>() is { } zone)
            {
                zone.onPlayerEnterZone.Add(OnPlayerEnterKillZone);
                allDeathZone.Add(zone);
            }
        }
    }

    protected override void OnDestroyed()
    {
        MatchEvents.Current.onLeavingRoom.Remove(MatchEvents_onLeavingRoom);
        MatchEvents_onLeavingRoom();
    }
}
