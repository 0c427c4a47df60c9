namespace Kelvarin.Game.Netplay;

public sealed partial class NetworkPlayerManager
{
    public void PlayerEnterKillZone() => OwnerNetworkPlayer?.KillSelf();

    protected override void SingletonAwake() => Listen(MatchPlayerEvents.Current.onEnterKillEvent, PlayerEnterKillZone);
}
