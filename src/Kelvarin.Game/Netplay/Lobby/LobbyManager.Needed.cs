namespace Kelvarin.Game.Netplay;

public sealed partial class LobbyManager
{
    public readonly Signal<Player, bool> onPlayerJoin = new();
    public readonly Signal<Player, bool> onPlayerLeave = new();
    public readonly Signal<Player, bool> onPlayerStatusChange = new();
    public readonly Signal onMatchStart = new();

    public void SetLocalPlayerReadyFlag(bool ready) =>
        RoomClient.Current.LocalPlayer.SetProperty(PropertiesKeys.PlayerReadyState, (byte)(ready ? 1 : 0));
}
