/*
 * Writes one ranking row from texts that StaticsticListComponent has already formatted, and
 * colours it by whether it is the player's own.
 */
namespace Kelvarin.Game.Menus;

/// <summary>One row of a ranking.</summary>
public sealed class StatisticComponentWidget : Component
{
    public Color playerColor;
    public Color defaultColor;
    public required Label positionText;
    public required Label levelText;
    public required Label UsernameText;
    public required Label xpText;

    public void Init(string position, string level, string username, string xp, bool isPlayer)
    {
        SceneObject.SetActive(true);
        (positionText.Text, levelText.Text, UsernameText.Text, xpText.Text) = (position, level, username, xp);
        // All four labels get the same colour, so the whole row stands out.
        positionText.Color = levelText.Color = UsernameText.Color = xpText.Color = isPlayer ? playerColor : defaultColor;
    }
}
