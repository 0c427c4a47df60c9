namespace Kelvarin.Game.Weapons;

/// <summary>
/// A thrown grenade. The thrower's machine simulates it and, after the fuse, tells every client to show the blast while it
/// alone deals the damage; the other copies only follow the replicated transform.
/// </summary>
public sealed class Grenade : NetworkComponent
{
    public required Template explosion_SFX;

    /// <summary>The visible grenade, hidden at the blast.</summary>
    public required SceneObject model;

    /// <summary>What the blast damages, and what shields players from it.</summary>
    public LayerMask layerMask, worldmask;

    /// <summary>Seconds from the throw to the blast.</summary>
    public float waitTime = 1f;

    public float damageRadius = 2.5f;

    /// <summary>Seconds after it appears that a grenade removes itself, exploded or not.</summary>
    public float grenadeCleanUpTime = 15f;

    public RigidBody? myRigidbody;
    public NetworkView? myNetworkView;

    /// <summary>The icon of the grenade's HUD marker; without one the grenade is not marked.</summary>
    public Sprite? markerIcon;

    /// <summary>When it was enabled; nothing reads it.</summary>
    public float enableTime;

    private HudMarker? marker;

    private static readonly Color MarkerColor = new(1f, 0.35f, 0.2f);

    private bool IsThrower => myNetworkView?.IsMine ?? true;

    /// <summary>The impulse is the speed, for a grenade of mass 1.</summary>
    public void Throw(Vector3 velocity)
    {
        myRigidbody?.AddImpulse(velocity);
        CallLater(explode, waitTime);
    }

    public void explode()
    {
        myNetworkView?.Call("NetworkExplode", CallTarget.All);
        Utilities.DamageSorroundingObjects(Transform.Position, damageRadius, layerMask, worldmask);
    }

    public void NetworkExplode()
    {
        model.SetActive(false);
        PoolManager.Spawn(explosion_SFX, Transform.Position, Quaternion.Identity);
        DestroyMe();
    }

    public void DestroyMe()
    {
        if (IsThrower)
        {
            RoomClient.Current.Destroy(SceneObject);
            NetworkPlayerManager.GetInstance()?.RemovePhysicsRequest();
        }
        else
        {
            SceneObject.Destroy();
        }
    }

    public void NetworkCleanUp() => DestroyMe();

    /// <summary>Marks the grenade on the HUD, with the arrow at the screen's edge while it is out of view.</summary>
    public void CreateHUD()
    {
        if (markerIcon is null || marker)
            return;

        marker = HudMarker.Create(SceneObject, markerIcon, showDistance: true, maxSize: 40f, arrow: markerIcon, hideDistance: 0f, MarkerColor);
        marker.HideInRadar = true;
    }

    protected override void Wake()
    {
        myNetworkView ??= View;
        myRigidbody ??= Get<RigidBody>();
        myNetworkView.On("NetworkExplode", CallFrom.Owner, NetworkExplode);
    }

    protected override void OnEnabled()
    {
        enableTime = Time.Now;
        CallLater(NetworkCleanUp, grenadeCleanUpTime);
        model.SetActive(true);
        if (IsThrower)
        {
            NetworkPlayerManager.GetInstance()?.AddPhysicsRequest();
            CreateHUD();
            return;
        }

        // A copy only follows where the thrower's grenade is.
        myRigidbody?.DestroyComponentNow();
        myRigidbody = null;
        try
        {
            var thrower = NetworkPlayerManager.GetInstance()?.getPlayerTeam(myNetworkView?.Owner?.ActorNumber ?? -1) ?? Team.None;
            if (MatchManager.GetInstance() is not { } match || !match.inTeamMode() || thrower != match.ownersTeam)
                CreateHUD();
        }
        catch (Exception exception)
        {
            Log.Error($"Fail: {exception.Message}");
        }
    }

    protected override void OnDestroyed()
    {
        CancelCalls(nameof(NetworkCleanUp));
        if (marker)
            marker.DestroyComponentNow();
    }
}
