namespace Kelvarin.Game.Match;

/// <summary>
/// A level below which the local player dies: the floor of a pit, the sea. Only heights count; a collider on the zone plays
/// no part. Each client guards its own player only.
/// </summary>
public sealed class NetworkZone : Component
{
    private const float CheckInterval = 0.05f;

    /// <summary>A body that stays below raises the alarm again only after this long, say after a respawn into the pit.</summary>
    private const float DeathInterval = 5f;

    public readonly Signal onPlayerEnterZone = new();
    public NetworkPlayer? networkPlayer;
    public Transform? myTransform;
    public Collider? objectCollider;
    public bool hasCollider;
    public float lastCheckTime;
    public float lastDeathTime;
    public Color gizmoColor = new(1f, 0f, 0f);
    public string label = "Zone";

    public void SetNetworkPlayer(NetworkPlayer player) => networkPlayer = player;

    protected override void Start()
    {
        objectCollider = Get<Collider>();
        hasCollider = objectCollider is not null;
        myTransform = Transform;

        // Listening through the component drops the handler with the zone.
        Listen(MatchPlayerEvents.Current.OnPlayerCreate, SetNetworkPlayer);
    }

    protected override void Update()
    {
        if (networkPlayer is not { isDead: false } player || Time.Now - lastCheckTime <= CheckInterval)
            return;

        if (player.myTransform is { } body && body.Position.Y <= myTransform!.Position.Y && Time.Now - lastDeathTime > DeathInterval)
        {
            onPlayerEnterZone.Raise();
            lastDeathTime = Time.Now;
        }

        lastCheckTime = Time.Now;
    }
}
