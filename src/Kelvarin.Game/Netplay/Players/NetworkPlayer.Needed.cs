/*
 * Keeps a body's team the same on each copy: SetPlayerTeam stores it and tells the others, whose
 * SetRemotePlayerTeam stores it and has InitializeRemoteAboutOwner refit the hit boxes and damage
 * receiver; both then update NetworkPlayerManager.
 */
namespace Kelvarin.Game.Netplay;

public sealed partial class NetworkPlayer
{
    public NetworkAgent networkAgentInfo = new();

    public PositionSyncControl? m_PositionControl;

    public void RegisterHit() =>
        playerController?.RecordFireLog(playerInventory is { isFreeAiming: true } ? PlayerController.FireType.FreeFire : PlayerController.FireType.AimFire);

    public void SetPlayerTeam(Team team)
    {
        myTeam = team;
        myNetworkView?.Call("SetRemotePlayerTeam", CallTarget.Others, (byte)team);
        NetworkPlayerManager.GetInstance()?.UpdateTeam(team, this);
    }

    private void SetRemotePlayerTeam(object?[]? arguments)
    {
        if (isMine || arguments is not [byte team] || team > (byte)Team.Red)
            return;

        myTeam = (Team)team;
        InitializeRemoteAboutOwner();
        NetworkPlayerManager.GetInstance()?.UpdateTeam(myTeam, this);
    }

    public void InitializeRemoteAboutOwner()
    {
        if (isMine)
            return;

        var ownersTeam = MatchManager.GetInstance()?.ownersTeam ?? Team.None;
        // Two bodies on Team.None are not mates: only Blue with Blue or Red with Red gives true.
        sameTeamAsOwner = myTeam is Team.Blue or Team.Red && myTeam == ownersTeam;
        // The team can arrive before the model. The relation is already stored, and
        // RemoteModelLoaded initialises the receiver with myTeam later.
        if (!characterModel || !playerController)
        {
            Log.Info("Cannot Initialize player Yet!");
            return;
        }

        characterModel.InitializeHitBox(myTeam, dmReceiver, false);
        dmReceiver?.Initialize(myTeam);
    }

    public sealed class NetworkAgent
    {
        public string AgentSkin = "";
        public string primaryWeaponSkin = "";
        public string secondarySkin = "";
    }
}
