namespace Kelvarin.Game.Match;

/// <summary>A level below which the local player dies: the floor of a pit, the sea. Only heights count.</summary>
public sealed class NetworkZone : Component
{
    private const float CheckInterval = 0.05f;

    /// <summary>A body that stays below dies again only after this long, say after a respawn into the pit.</summary>
    private const float DeathInterval = 5f;

    public readonly Signal onPlayerEnterZone = new();
    public NetworkPlayer? networkPlayer;
    public Transform? myTransform;
    public float lastCheckTime;
    public float lastDeathTime = -DeathInterval;
    public string label = "Zone";

    public void SetNetworkPlayer(NetworkPlayer player) => networkPlayer = player;

    protected override void Start() => myTransform = Transform;

    protected override void Update()
    {
        networkPlayer ??= NetworkPlayerManager.GetInstance()?.OwnerNetworkPlayer;
        if (networkPlayer is not { isDead: false, myTransform: { } body } || Time.Now - lastCheckTime <= CheckInterval)
            return;

        if (body.Position.Y <= Transform.Position.Y && Time.Now - lastDeathTime > DeathInterval)
        {
            onPlayerEnterZone.Raise();
            lastDeathTime = Time.Now;
        }

        lastCheckTime = Time.Now;
    }
}
