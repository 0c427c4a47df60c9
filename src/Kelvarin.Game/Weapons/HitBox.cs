namespace Kelvarin.Game.Weapons;

/// <summary>A ragdoll bone's collider, through which bullets reach the body's damage receiver.</summary>
public sealed class HitBox : Component
{
    /// <summary>The bone that it covers.</summary>
    public HumanBodyBones bodyMask;

    public Team pTeam;
    public Collider? hitBoxCollider;
    public Transform? myTransform;
    public NetworkDamageReceiver? damageReceiver;
    public bool isLocal;

    public void InitializeHitBox(Team _pTeam, NetworkDamageReceiver? _parent, bool _isLocal)
    {
        (myTransform, damageReceiver, pTeam, isLocal) = (Transform, _parent, _pTeam, _isLocal);
        SceneObject.Layer = _isLocal ? Layers.LocalHitBox : Layers.RemoteHitBox;
        SceneObject.Tag = _isLocal ? "Player" : "Hitbox";
    }

    public void InitializeHitBox(Team _pTeam) => pTeam = _pTeam;

    /// <summary>Hands a shot on to the body, unless the box is the local player's own or a team-mate's.</summary>
    public bool Damage(Vector3 postion, float damageTaken, NetworkDamageReceiver.DamageType damageType)
    {
        if (isLocal || damageReceiver is not { } receiver)
            return false;

        var ownersTeam = MatchManager.GetInstance()?.ownersTeam ?? Team.None;
        if (pTeam is Team.None or Team.Free || pTeam != ownersTeam)
            return receiver.Damage(postion, damageTaken, bodyMask, damageType);
        return false;
    }

    protected override void Wake() => hitBoxCollider = Get<Collider>();
}
