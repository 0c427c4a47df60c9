namespace Kelvarin.Game.Match;

/// <summary>Gathers the scene's kill zones, and kills the local player when one raises its alarm.</summary>
public sealed class DeathZoneManager : Singleton<DeathZoneManager>
{
    /// <summary>Its active children carry the zones.</summary>
    public Transform? deathZoneParent;

    public List<NetworkZone> allDeathZone = [];

    public void OnPlayerEnterKillZone() => NetworkPlayerManager.GetInstance()?.OwnerNetworkPlayer?.KillSelf();

    protected override void Start()
    {
        allDeathZone = [];
        foreach (var child in deathZoneParent?.Children ?? [])
        {
            if (child.SceneObject.IsActiveSelf && child.Get<NetworkZone>() is { } zone)
            {
                Listen(zone.onPlayerEnterZone, OnPlayerEnterKillZone);
                allDeathZone.Add(zone);
            }
        }
    }
}
