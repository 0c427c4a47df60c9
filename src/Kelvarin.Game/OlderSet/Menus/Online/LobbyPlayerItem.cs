/*
 * Draws a lobby slot as empty or as a player, by the two Initialize overloads, while SetStatus
 * changes the ready text alone. The object's name follows the state, such as "Sam_NOT READY".
 */
namespace Kelvarin.Game.OlderSet.Menus;

/// <summary>One slot of the lobby: empty and faint, or a player with whether they are ready.</summary>
public sealed class LobbyPlayerItem : Component
{
    public const string Ready = "READY";
    public const string NotReady = "NOT READY";

    public Image? playerIcon;
    public Label? playerName;
    public Label? playerStatus;
    public Color playerColor = Color.White;

    public void Initialize()
    {
        // The label takes its faint colour from the icon, so without an icon the slot is left
        // untouched.
        if (playerIcon is null)
            return;

        playerIcon.Color = Color.White.WithAlpha(0.4f);
        playerName?.Color = playerIcon.Color;
        playerStatus?.SceneObject.SetActive(false);
        playerName?.Text = "Empty...";
        SceneObject.Name = "Empty Lobby Player";
    }

    public void Initialize(string username, bool isReady, bool isPlayer)
    {
        // The name label is required here, while the icon and status are optional.
        if (playerName is null)
            return;

        playerIcon?.Color = Color.White;
        playerName.Color = isPlayer ? playerColor : Color.White;
        var status = isReady ? Ready : NotReady;
        playerStatus?.SceneObject.SetActive(true);
        playerStatus?.Text = status;
        playerName.Text = username;
        SceneObject.Name = username + "_" + status;
    }

    public void SetStatus(bool isReady)
    {
        if (playerStatus is null)
            return;

        playerStatus.Text = isReady ? Ready : NotReady;
        // The user name is read back from the label, so the player overload of Initialize has to
        // come first.
        SceneObject.Name = (playerName?.Text ?? "") + "_" + playerStatus.Text;
    }
}
