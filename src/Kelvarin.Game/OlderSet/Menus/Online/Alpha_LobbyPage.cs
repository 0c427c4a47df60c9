/*
 * Runs the lobby page around a set of slots found in the scene. Start collects the slots under
 * lobbyHolder, shows them as empty and prepares the chat panel, while OpenPage clears the toggle
 * and the chat for a new visit. Ready changes reach a slot through allLobbyPlayerItemDict, keyed
 * by user name.
 */
namespace Kelvarin.Game.OlderSet.Menus;

/// <summary>The room's players in fixed slots, a chat feed and a way out.</summary>
public sealed class Alpha_LobbyPage : PagePanel
{
    public Toggle? toggle;
    public required Transform lobbyHolder;
    public TextField? inputField;
    public required ChatPanel chatPanel;
    public List<LobbyPlayerItem> allLobbyPlayerItem = [];
    public List<LobbyNetworkPlayer>? allLobbyPlayers;
    public Dictionary<string, LobbyPlayerItem> allLobbyPlayerItemDict = [];

    public override void OpenPage(int index, Action? callback)
    {
        base.OpenPage(index, callback);
        toggle?.IsOn = false;
        chatPanel.Clear();
        // This leaves null where Start leaves an empty list, so a reader has to allow for both.
        allLobbyPlayers = null;
    }

    public override void ClosePage(Action? callback) => base.ClosePage(null);

    public void onPlayerStatusChange(string username, bool isReady)
    {
        // A name without an entry is ignored.
        if (allLobbyPlayerItemDict.TryGetValue(username, out var slot))
            slot.SetStatus(isReady);
    }

    public void onPlayerChat(string username, string message, bool isOwner) => chatPanel.AddChat(username, message, false, isOwner);

    /// <summary>Empties the field; the lobby has nowhere to send to.</summary>
    public void SendChat()
    {
        if (inputField is { Text.Length: > 0 } field)
            field.Text = "";
    }

    public void LeaveLobby()
    {
        // The page changes straight after the request to leave, without waiting for a result.
        RealtimeNetworkManager.Instance.LeaveRoom();
        AlphaMenuPageManager.Instance.OpenPage(AlphaMenuPageManager.Pages.Multiplayer);
    }

    public void OnLobbyPlayerJoin(LobbyNetworkPlayer player, bool isLocal)
    {
    }

    public void OnLobbyPlayerLeave(LobbyNetworkPlayer player, bool isLocal)
    {
    }

    public void RebuildPlayerList()
    {
    }

    public void ForceStartMatch()
    {
    }

    public void OnToggleChange()
    {
    }

    protected override void Start()
    {
        // Start replaces the collections, so entries put in before it runs are dropped.
        allLobbyPlayerItem = [];
        allLobbyPlayers = [];
        allLobbyPlayerItemDict = [];
        foreach (var child in lobbyHolder.Children)
        {
            // Children without the slot component are passed over, and the list keeps the order of
            // the children.
            if (child.Get<LobbyPlayerItem>() is not { } slot)
                continue;

            allLobbyPlayerItem.Add(slot);
            slot.Initialize();
        }

        chatPanel.Initialize();
    }
}
