/*
 * Draws one lobby slot, either taken or waiting. SetLobbyPlayerComponent fills it from a player,
 * SetStatus changes just its ready marks, and DisableComponent empties it; LobbyView drives all
 * three and finds a player's slot through owner.
 */
namespace Kelvarin.Game.Hud;

/// <summary>One player slot of the waiting lobby: name, own-slot mark and ready mark.</summary>
public sealed class LobbyPlayerComponent : Component
{
    public CanvasGroup? canvasGroup;
    public Label? userNameText;
    public SceneObject? ownerGo, stateGo, readyGo, notReadyGo;

    public Player? owner { get; private set; }

    public void SetLobbyPlayerComponent(Player player)
    {
        owner = player;
        // The ready state is a byte property, and only 1 counts as ready; any other value shows
        // the not-ready mark.
        var ready = player.GetPlayerProperty<byte>(PropertiesKeys.PlayerReadyState);
        if (canvasGroup is not null)
            canvasGroup.Alpha = 1f;
        if (userNameText is not null)
            userNameText.Text = HudText.Name(player.Nickname);
        ownerGo?.SetActive(player.IsLocal);
        stateGo?.SetActive(true);
        readyGo?.SetActive(ready == 1);
        notReadyGo?.SetActive(ready != 1);
    }

    public void SetStatus(bool ready)
    {
        stateGo?.SetActive(true);
        readyGo?.SetActive(ready);
        notReadyGo?.SetActive(!ready);
    }

    public void DisableComponent()
    {
        // Once cleared, LobbyView's search by owner no longer matches this slot, so a late status
        // change cannot mark it.
        owner = null;
        if (canvasGroup is not null)
            canvasGroup.Alpha = 0.3f;
        ownerGo?.SetActive(false);
        stateGo?.SetActive(false);
        if (userNameText is not null)
            userNameText.Text = "waiting...";
    }
}
