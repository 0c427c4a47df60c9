namespace Kelvarin.Game.Match;

/// <summary>
/// Starts the game against bots in a scene reached from the menu: it takes the room client offline, which leads the match
/// initializer through its test room to the game. The next scene that loads finds the client online again.
/// </summary>
public sealed class BotGameStarter : Component
{
    protected override void Start()
    {
        var client = RoomClient.Current;

        // Going offline anew is what brings the offline master's welcome.
        client.OfflineMode = false;
        client.OfflineMode = true;
    }

    protected override void OnDestroyed()
    {
        Action<SceneDefinition>? reconnect = null;
        reconnect = _ =>
        {
            SceneDirector.Loaded.Remove(reconnect!);
            if (!RoomClient.Current.OfflineMode)
                return;

            RoomClient.Current.OfflineMode = false;
            RealtimeNetworkManager.GetInstance()?.ConnectToRealtime();
        };
        SceneDirector.Loaded.Add(reconnect);
    }
}
