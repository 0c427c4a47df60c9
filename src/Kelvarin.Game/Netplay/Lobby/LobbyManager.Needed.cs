/*
 * Stores two player counts for the lobby, offers signals about players and the match start, and
 * publishes the local player's ready flag as a property of that player.
 */
namespace Kelvarin.Game.Netplay;

public sealed partial class LobbyManager
{
    public int amountNeededToStart = 2;
    public int amountNeedToFastTrack = 5;

    public void SetInitializationData(int amountNeededToStart, int amountNeededToFastTrack) =>
        (this.amountNeededToStart, amountNeedToFastTrack) = (amountNeededToStart, amountNeededToFastTrack);

    /// <summary>The match has started for this client; the lobby is gone for the rest of it.</summary>
    public void JoinGame() => SceneObject.Destroy();

    public readonly Signal<Player, bool> onPlayerJoin = new();
    public readonly Signal<Player, bool> onPlayerLeave = new();
    public readonly Signal<Player, bool> onPlayerStatusChange = new();
    public readonly Signal onMatchStart = new();

    /// <summary>
    /// The cast makes the stored value a byte, 1 for ready and 0 otherwise.
    /// </summary>
    public void SetLocalPlayerReadyFlag(bool ready) =>
        RoomClient.Current.LocalPlayer.SetProperty(PropertiesKeys.PlayerReadyState, (byte)(ready ? 1 : 0));
}
