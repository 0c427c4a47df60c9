namespace Kelvarin.Game.Weapons;

/// <summary>Switches a body's bone boxes as one, and frees their team when they come back on.</summary>
public sealed class HitboxController : Component
{
    public HitBox[] allHitBox = [];
    public bool isDisabled = true;
    public NetworkPlayer? networkPlayer;
    public int myTeam;

    public void InitializePlayerHitbox(bool proxy, PlayerController? pController, NetworkDamageReceiver? dmgReciever, NetworkPlayer? netPlayer) =>
        (networkPlayer, isDisabled, myTeam) = (netPlayer, false, 0);

    public void Disable(bool disable, NetworkPlayer? netPlayer)
    {
        if (disable == isDisabled)
            return;

        if (isDisabled)
        {
            foreach (var box in allHitBox)
                box.pTeam = Team.Free;
        }

        isDisabled = disable;
    }
}
