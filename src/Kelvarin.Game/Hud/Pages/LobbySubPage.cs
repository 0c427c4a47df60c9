namespace Kelvarin.Game.Hud;

/// <summary>The lobby as a tab of the pause page, with the ready toggle.</summary>
public sealed class LobbySubPage : LobbyView
{
    public Toggle? readyToggle;
    public Label? maxPlayerCount;
    public bool hasInit;

    public void Init()
    {
        lobbyPlayerComponents.ForEach(slot => slot.DisableComponent());
        LoadPlayerInfo();
        FollowLobby();
        if (readyToggle is not null && !hasInit)
            Listen(readyToggle.Changed, _ => TogglePlayerState());
        hasInit = true;
    }

    public void TogglePlayerState() => LobbyManager.GetInstance()?.SetLocalPlayerReadyFlag(readyToggle?.IsOn ?? false);
}
