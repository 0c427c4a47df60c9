/*
 * A damage request is checked in MasterHandleDamage, which either lowers the victim's health
 * property or goes on to PlayerDead, and that sends a kill call to all clients. There the OnKill
 * handlers check the announcement and pass it to HandleDeath, which counts the kill, raises the
 * death signals and clears isAlive. RegisterOwnerDamage runs beside this path: it only moves the
 * owner's estimate and display, and does not kill by itself.
 */
namespace Kelvarin.Game.Netplay;

// The master's damage decisions, the owner's notices and the kill announcements that every client turns into a death.
public sealed partial class NetworkDamageReceiver
{
    private static NetworkPlayerManager? Players => NetworkPlayerManager.GetInstance();

    /// <summary>
    /// NoActor when the view has no owner.
    /// </summary>
    private int VictimId => ViewOwner?.ActorNumber ?? Player.NoActor;

    private void OnRegisterPlayerDamage(object?[]? arguments)
    {
        // The pattern checks length and boxed types together, so null or a differently typed array
        // ends here silently.
        if (arguments is not [int shooter, byte damage, byte bone, byte type])
            return;

        // An explosion has its own call because it needs a position; through this one it would be
        // announced as a blast at the zero vector.
        if (!Enum.IsDefined((DamageType)type) || type == (byte)DamageType.Explosion || !IsBone(bone))
        {
            Log.Warning($"Dropped a damage request for actor {VictimId}: bone {bone}, type {type}.");
            return;
        }

        MasterHandleDamage(shooter, damage, (HumanBodyBones)bone, (DamageType)type, Vector3.Zero);
    }

    private void OnRegisterPlayerExplostionDamage(object?[]? arguments)
    {
        // A blast counts as a hit on the hips, so it is not doubled like a headshot.
        if (arguments is [int shooter, byte damage, Vector3 position])
            MasterHandleDamage(shooter, damage, HumanBodyBones.Hips, DamageType.Explosion, position);
    }

    private void MasterHandleDamage(int shooter, byte damage, HumanBodyBones bone, DamageType type, Vector3 position)
    {
        // These two skip the health sum below; a fall does not.
        var killsAtOnce = type is DamageType.SelfHarm or DamageType.KillZone;
        if (!isAlive || (type != DamageType.KillZone && IsProtected))
            return;

        // The pattern fails for a null player too, so a shooter who is unknown or already dead
        // does no damage in the main game, and neither does anyone once the match is over.
        if (IsMainGame && (Players?.GetNetworkPlayer(shooter) is not { isDead: false } || MatchManager.GetInstance() is { } match && match.isMatchOver()))
            return;

        if (!IsMaster)
        {
            Log.Warning("Trying to damage player when owner is not the master client");
            return;
        }

        // Nobody but the body itself may ask for the blows that kill outright.
        if (killsAtOnce && shooter != VictimId)
        {
            Log.Warning($"Dropped a {type} request for actor {VictimId} in the name of actor {shooter}.");
            return;
        }

        // Team mates are spared only once the match has started; a player can still hurt himself.
        if (teamMode && shooter != VictimId && MatchStateManager.GetInstance()?.MatchStarted() == true && Players?.getPlayerTeam(shooter) == playerTeam)
            return;

        if (!killsAtOnce)
        {
            // The cap comes before the doubling. At 100 health, 60 to the chest leaves 40, while
            // 60 to the head counts 120 and kills.
            var amount = Math.Min((int)damage, PropertiesKeys.MaxPlayerHealth);
            var left = PlayerHealth() - (bone == HumanBodyBones.Head ? amount * 2 : amount);
            if (left > 0)
            {
                setPlayerNetworkHealth(left);
                return;
            }
        }

        PlayerDead(shooter, bone, type, position);
    }

    private void PlayerDead(int killer, HumanBodyBones bone, DamageType type, Vector3 position)
    {
        var victim = VictimId;
        if (type == DamageType.Explosion)
        {
            myNetworkView!.Call("KillPlayerWithGrenade", CallTarget.All, killer, victim, position);
        }
        else
        {
            // The index travels as a byte, where -1 would wrap to 255, so negative values become
            // 0.
            var slot = Players?.GetNetworkPlayer(killer)?.playerInventory?.currentWeaponIndex ?? 0;
            myNetworkView!.Call("KillPlayerWithWeapon", CallTarget.All, killer, victim, (byte)bone, (byte)Math.Max(slot, 0));
        }

        if (IsMainGame)
            Players?.RegisterKill(killer, victim, bone == HumanBodyBones.Head);
        // Death is held in isAlive, not in this property, which goes back to full for the next
        // life.
        setPlayerNetworkHealth(PropertiesKeys.MaxPlayerHealth);
    }

    private void OnRegisterOwnerDamage(object?[]? arguments)
    {
        // A shooter's notice can come after the master's kill announcement: the dead feel no more blows.
        if (arguments is not [byte shooter, byte damage] || myNetworkView is not { IsMine: true } || !isAlive)
            return;

        if (MatchManager.GetInstance()?.inTeamMode() == true && Players?.getPlayerTeam(shooter) == playerTeam)
            return;

        // This may fall below zero without a death: the body stays alive until the kill
        // announcement comes.
        health -= Math.Min((int)damage, PropertiesKeys.MaxPlayerHealth);
        PointAt(shooter);
        HudDamageEvents.OnDamage(health);
        // Set ahead of the clock. After a hit at second 10 it reads 13, and Update adds its
        // one-second interval, so healing starts just after 14.
        lastHealTime = Time.Now + HealDelay;
    }

    // A direction that cannot be shown is no reason to lose the hit.
    private static void PointAt(int shooter)
    {
        try
        {
            if (Players?.GetNetworkPlayer(shooter) is { myTransform: { } body } player)
                DamageIndicatorManager.GetInstance()?.Point(shooter, body.Position, player.SceneObject);
        }
        catch (Exception exception)
        {
            Log.Warning(exception.Message);
        }
    }

    private void OnKillPlayerWithWeapon(object?[]? arguments)
    {
        if (arguments is not [int killer, int victim, byte bone, byte slot, CallInfo info] || !IsAnnouncement("KillPlayerWithWeapon", info, victim))
            return;

        if (!IsBone(bone))
        {
            Log.Warning($"Dropped a kill of actor {victim} at bone {bone}.");
            return;
        }

        // Stays zero when a player kills himself or either body cannot be found; the death goes
        // ahead all the same.
        var direction = Vector3.Zero;
        if (killer != victim)
        {
            if (Players?.GetPlayerTransform(victim) is { } victimBody && Players.GetPlayerTransform(killer) is { } killerBody)
                direction = victimBody.Position - killerBody.Position;
            else
                Log.Warning("Player lost!");
        }

        // The announcement carries no damage type, so a fall or kill zone is also reported as a
        // bullet here.
        HandleDeath(killer, victim, (HumanBodyBones)bone, DamageType.Bullet, slot, direction);
    }

    private void OnKillPlayerWithGrenade(object?[]? arguments)
    {
        if (arguments is not [int killer, int victim, Vector3 position, CallInfo info] || !IsAnnouncement("KillPlayerWithGrenade", info, victim))
            return;

        var victimAt = Players?.GetPlayerTransform(victim)?.Position;
        if (victimAt is null)
            Log.Warning("Player lost!");
        // Points from the blast to the victim; a missing victim is taken to stand at
        // Vector3.Forward, so that the death still plays.
        var direction = ((victimAt ?? Vector3.Forward) - position).Normalized;
        HandleDeath(killer, victim, HumanBodyBones.Hips, DamageType.Explosion, GrenadeIndex, direction);
    }

    // Only the master at the time of sending decides a kill, and only of the body whose view carries it.
    private bool IsAnnouncement(string call, CallInfo info, int victim)
    {
        if (!info.FromMaster)
        {
            Log.Warning($"Dropped the call '{call}' from actor {info.SenderActor}, who is not the master.");
            return false;
        }

        if (victim != VictimId)
        {
            Log.Warning($"Dropped the call '{call}' for actor {victim} on the body of actor {VictimId}.");
            return false;
        }

        return true;
    }

    private void HandleDeath(int killer, int victim, HumanBodyBones bone, DamageType type, int weaponIndex, Vector3 direction)
    {
        // An error in the counting is kept until the end, so that the body still dies on this
        // client.
        Exception? failure = null;
        if (IsMainGame)
        {
            try
            {
                CountKill(killer, victim, bone, type, weaponIndex);
            }
            catch (Exception exception)
            {
                failure = exception;
            }
        }

        // Raised while isAlive still has its old value, so listeners that read it here do not yet
        // see the death.
        onDeath.Raise(killer);
        onKilled.Raise(killer, type, bone, direction);
        isAlive = false;

        // The owner's own estimate knows nothing of a headshot's double blow, so it may still stand above nought.
        if (myNetworkView is { IsMine: true })
        {
            health = 0f;
            Skarn_HudDamageManager.GetInstance()?.UpdateHealth(0f);
        }
        if (failure is not null)
            Log.Exception(failure);
    }

    private void CountKill(int killer, int victim, HumanBodyBones bone, DamageType type, int weaponIndex)
    {
        var players = Players!;
        var killerTeam = players.getPlayerTeam(killer);
        var killerBody = players.GetNetworkPlayer(killer);
        // These values stand for no weapon: they remain for a grenade, a slot beyond the inventory
        // or an unknown weapon.
        var (weaponId, instanceId) = (-1, "");
        if (weaponIndex != GrenadeIndex && killerBody?.playerInventory?.playerInventory is { } slots && weaponIndex < slots.Count
            && WeaponManager.GetInstance()?.GetWeapon_ByName(slots[weaponIndex].ID) is { } weapon)
            (weaponId, instanceId) = (weapon.ID, weapon.ItemInstanceId);

        var local = Client.LocalPlayer.ActorNumber;
        // If actor 3 kills actor 5, client 3 adds a kill, client 5 adds a death and the others do
        // neither. A suicide fails this test and counts only as a death, on the victim's client.
        if (killer != victim && killer == local)
        {
            players.AddKill(victim, type == DamageType.Bullet && bone == HumanBodyBones.Head, weaponIndex, instanceId);
        }
        else if (myNetworkView is { IsMine: true })
        {
            var agent = killerBody?.networkAgentInfo;
            // Only slots 0 and 1 have a skin; a grenade's index 10 gives an empty name.
            var skin = weaponIndex switch
            {
                0 => agent?.primaryWeaponSkin,
                1 => agent?.secondarySkin,
                _ => null,
            };
            players.AddDeath(killer, agent?.AgentSkin ?? "", skin ?? "", HeldWeaponInstanceId());
        }

        // Runs on every client that counts the kill, whoever was involved.
        players.ClientHandleKill(killer, victim, killerTeam, weaponId);
    }

    /// <summary>
    /// Reads the local player's inventory, not this body's, which fits because the caller asks only
    /// on the victim's own client.
    /// </summary>
    private string HeldWeaponInstanceId()
    {
        var inventory = Players?.OwnerNetworkPlayer?.playerInventory;
        return inventory?.currentWeapon is { } held && WeaponManager.GetInstance()?.GetWeapon_ByName(held.ID) is { } weapon
            ? weapon.ItemInstanceId
            : "";
    }

    private void OnReceiveAssist(object?[]? arguments)
    {
        if (arguments is [byte amount])
            Players?.AddAssist(amount);
    }

    /// <summary>
    /// A byte can hold numbers that no bone has, and a cast alone would let them through.
    /// </summary>
    private static bool IsBone(byte bone) => Enum.IsDefined((HumanBodyBones)bone);
}
