namespace Kelvarin.Game.Netplay;

// The player's team, and how each client presents a remote body relative to its own player: name tag and marker for team
// mates, an enemy marker on the radar only while it shoots, hit boxes of its team, no collision with the local body.
public sealed partial class NetworkPlayer
{
    /// <summary>The owner announces its team to every client.</summary>
    public void SetPlayerTeam(Team team)
    {
        myTeam = team;
        myNetworkView?.Call("SetRemotePlayerTeam", CallTarget.Others, (byte)team);
        NetworkPlayerManager.GetInstance()?.UpdateTeam(team, this);
    }

    /// <summary>Sets a remote copy up for the local player's team; nothing on the owner's own body.</summary>
    public void InitializeRemoteAboutOwner()
    {
        if (isMine)
            return;

        sameTeamAsOwner = IsTeamMate(myTeam);
        if (!characterModel || !playerController)
        {
            Log.Info("Cannot Initialize player Yet!");
            return;
        }

        characterModel.InitializeHitBox(myTeam, dmReceiver, isLocal: false);
        dmReceiver?.Initialize(myTeam);
        characterModel.InitializeCharacterModel(myNetworkView?.Owner.Nickname ?? "", playerController, sameTeamAsOwner);
        Scheduler.Run(SetupPlayerCollision(), owner: this);
        if (MarkerChangesFor(sameTeamAsOwner))
            Log.Info("Running SetupHudSystemElement");
        Scheduler.Run(SetupHudSystemElement(sameTeamAsOwner), owner: this);
    }

    public IEnumerator<Wait> SetupPlayerCollision()
    {
        yield return Wait.Until(() => NetworkPlayerManager.GetInstance()?.OwnerPlayerTransform is not null);
        var own = NetworkPlayerManager.GetInstance()?.OwnerNetworkPlayer?.networkPlayerCache?.characterController;
        if (networkPlayerCache?.characterController is { } mine && own is not null && own != mine)
            mine.IgnoreCollision(own);
        characterModel?.InitializeHitBox(myTeam, dmReceiver, isLocal: isMine);
        characterModel?.EnableMeshRenderers(isRemote: !isMine, force: true);
    }

    /// <summary>An enemy shows on the local radar from its first unsuppressed shot until it stops firing.</summary>
    public void ShootStatus(bool isShooting)
    {
        if (remoteHud is { } marker && !sameTeamAsOwner)
            marker.HideInRadar = !isShooting;
    }

    public void DmReceiver_OnSpawnProtection(bool active) => characterModel?.EnableProtecionUI(active);

    /// <summary>Stamps the local player's fire log with the kind of shot that landed.</summary>
    public void RegisterHit() => playerController?.RecordFireLog(
        playerInventory is { isFreeAiming: true } ? PlayerController.FireType.FreeFire : PlayerController.FireType.AimFire);

    // Free and None are never team mates.
    private static bool IsTeamMate(Team team) =>
        team is Team.Blue or Team.Red && team == MatchManager.GetInstance()?.ownersTeam;

    private void SetRemotePlayerTeam(object?[]? arguments)
    {
        if (isMine || arguments is not [byte team])
            return;

        if (team > (byte)Team.Red)
        {
            Log.Warning($"Dropped the unknown team {team} of actor {networkId}.");
            return;
        }

        myTeam = (Team)team;
        InitializeRemoteAboutOwner();
        NetworkPlayerManager.GetInstance()?.UpdateTeam(myTeam, this);
    }
}
