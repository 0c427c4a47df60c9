namespace Kelvarin.Game.Hud;

/// <summary>One row of the scoreboard.</summary>
public sealed class PlayerScoreInfo : Component
{
    public Label? levelText, playerNameText, scoreText, killText, deathText, pingText;
    public SceneObject? ownerGO;

    public void SetPlayerScore(int playerLevel, string playerName, int playerScore, int playerKill, int playerDeath, int ping, bool isPlayer)
    {
        levelText?.Show(playerLevel);
        if (playerNameText is not null)
            playerNameText.Text = HudText.Name(playerName);
        if (playerScore != -1)
            scoreText?.Show(playerScore);
        else
            scoreText?.SceneObject.SetActive(false);
        killText?.Show(playerKill);
        deathText?.Show(playerDeath);
        pingText?.Show(ping);
        ownerGO?.SetActive(isPlayer);
    }
}
