namespace Kelvarin.Game.Hud;

/// <summary>
/// The players of the match with level, name, score, kills, deaths and ping: two boards in team modes, one in
/// free-for-all. At the match's end it keeps a frozen copy, so the final board stays as it was.
/// </summary>
public sealed class ScoreBoard_GamePage : Page
{
    public sealed class TeamInfo
    {
        public Transform? enemyScoreHolder, teamScoreHolder;
        public Label? teamScore, enemyScore;
        public List<SceneObject> scoreGoList = [];

        public void SetScoreActive(bool active) => scoreGoList.ForEach(score => score.SetActive(active));
    }

    /// <summary>One row as read from a player's properties. A value, so that a board refreshed at every write costs no garbage.</summary>
    public readonly struct CachePlayer
    {
        public readonly string username;
        public readonly int actorNumber, kills, Deaths, Score, playerLevel, ping;

        public CachePlayer(Player player, bool useScore)
        {
            username = player.Nickname;
            actorNumber = player.ActorNumber;
            kills = player.GetPlayerProperty<byte>(PropertiesKeys.playerKills);
            Deaths = player.GetPlayerProperty<byte>(PropertiesKeys.playerDeaths);
            Score = useScore ? player.GetPlayerProperty<int>(PropertiesKeys.playerScore) : -1;
            playerLevel = player.GetPlayerProperty<byte>(PropertiesKeys.PlayerLevel);
            ping = player.GetPlayerProperty<byte>(PropertiesKeys.Ping);
        }
    }

    public Transform? allPlayerScoreHolder;
    public SceneObject? teamScoreGo, FFAScoreGo;
    public TeamInfo teamInfo = new();
    public bool usesScore;
    public List<SceneObject> enemyScoreGameObject = [], teamScoreGameObject = [], allPlayerScoreGameObject = [];
    public List<PlayerScoreInfo> enemyScoreInfo = [], teamScoreInfo = [], allPlayerScoreInfo = [];
    public List<CachePlayer> allCachePlayers = [], redCachePlayers = [], blueCachePlayers = [];
    public bool hasCached;

    private static KelvarinGameManager.GameMode Mode => MatchManager.GetInstance()?.gameMode ?? KelvarinGameManager.GameMode.FreeForAll;

    public override void Initialize()
    {
        base.Initialize();
        (enemyScoreGameObject, teamScoreGameObject, allPlayerScoreGameObject) = ([], [], []);
        (enemyScoreInfo, teamScoreInfo, allPlayerScoreInfo) = ([], [], []);
        (allCachePlayers, redCachePlayers, blueCachePlayers) = ([], [], []);
        Rows(teamInfo.enemyScoreHolder, enemyScoreInfo, enemyScoreGameObject);
        Rows(teamInfo.teamScoreHolder, teamScoreInfo, teamScoreGameObject);
        Rows(allPlayerScoreHolder, allPlayerScoreInfo, allPlayerScoreGameObject);
        Listen(MatchEvents.Current.onMatchEnd, MatchEvents_onMatchEnd);
        Listen(MatchPlayerEvents.Current.OnPlayersDeath, OnPlayerDead);
        Listen(MatchPlayerEvents.Current.onPlayerPropertyChange, UpdateScore);
    }

    public override void Open(int index)
    {
        base.Open(index);
        UpdateScore();
    }

    public void UpdateScore()
    {
        if (MatchStateManager.GetInstance()?.MatchStarted() != true)
            return;

        var mode = Mode;
        teamScoreGo?.SetActive(mode != KelvarinGameManager.GameMode.FreeForAll);
        FFAScoreGo?.SetActive(mode == KelvarinGameManager.GameMode.FreeForAll);
        if (mode != KelvarinGameManager.GameMode.FreeForAll)
        {
            if (hasCached)
                GetCacheTeamScore();
            else
                GetTeamScore();
        }
        else if (hasCached)
            UpdateBoard(allPlayerScoreInfo, allCachePlayers);
        else
            GetFFAScore();
    }

    public void GetTeamScore()
    {
        if (MatchManager.GetInstance() is not { } match)
            return;

        var (red, blue) = (match.getPlayerScore(Team.Red), match.getPlayerScore(Team.Blue));
        ShowTeamScores(match);
        UpdateBoard(teamScoreInfo, match.ownersTeam == Team.Blue ? blue : red, usesScore);
        UpdateBoard(enemyScoreInfo, match.ownersTeam == Team.Red ? blue : red, usesScore);
    }

    public void GetCacheTeamScore()
    {
        if (MatchManager.GetInstance() is not { } match)
            return;

        ShowTeamScores(match);
        UpdateBoard(teamScoreInfo, match.ownersTeam == Team.Blue ? blueCachePlayers : redCachePlayers);
        UpdateBoard(enemyScoreInfo, match.ownersTeam == Team.Red ? blueCachePlayers : redCachePlayers);
    }

    public void GetFFAScore()
    {
        if (MatchManager.GetInstance() is { } match)
            UpdateBoard(allPlayerScoreInfo, match.getPlayerScore(Team.Free), false);
    }

    public void GetAllPlayerScore()
    {
        if (MatchManager.GetInstance() is { } match)
            UpdateBoard(allPlayerScoreInfo, match.getPlayerScore(Team.None), false);
    }

    public void GetAllCachedPlayerScore() => UpdateBoard(allPlayerScoreInfo, allCachePlayers);

    public void UpdateBoard(List<PlayerScoreInfo> playerScoreInfos, IReadOnlyList<Player> Players, bool useScore)
    {
        var local = RoomClient.Current.LocalPlayer.ActorNumber;
        for (var i = 0; i < playerScoreInfos.Count; i++)
        {
            var shown = i < Players.Count;
            if (shown)
            {
                var row = new CachePlayer(Players[i], useScore);
                playerScoreInfos[i].SetPlayerScore(
                    row.playerLevel, row.username, row.Score, row.kills, row.Deaths, row.ping, row.actorNumber == local);
            }

            playerScoreInfos[i].SceneObject.SetActive(shown);
        }
    }

    public void UpdateBoard(List<PlayerScoreInfo> playerScoreInfos, List<CachePlayer> Players)
    {
        var local = RoomClient.Current.LocalPlayer.ActorNumber;
        for (var i = 0; i < playerScoreInfos.Count; i++)
        {
            var shown = i < Players.Count;
            if (shown)
            {
                var row = Players[i];
                playerScoreInfos[i].SetPlayerScore(
                    row.playerLevel, row.username, row.Score, row.kills, row.Deaths, row.ping, row.actorNumber == local);
            }

            playerScoreInfos[i].SceneObject.SetActive(shown);
        }
    }

    public void MatchEvents_onMatchEnd()
    {
        hasCached = true;
        if (MatchManager.GetInstance() is not { } match)
            return;

        if (Mode != KelvarinGameManager.GameMode.FreeForAll)
        {
            var useScore = Mode != KelvarinGameManager.GameMode.TeamDeathMatch;
            redCachePlayers.AddRange(match.getPlayerScore(Team.Red).Select(player => new CachePlayer(player, useScore)));
            blueCachePlayers.AddRange(match.getPlayerScore(Team.Blue).Select(player => new CachePlayer(player, useScore)));
        }
        else
            allCachePlayers.AddRange(match.getPlayerScore(Team.Free).Select(player => new CachePlayer(player, false)));
    }

    public void OnPlayerDead(int killer) => InGamePageManager.Open(InGamePageManager.Pages.KilledPage, killer);

    public void GoBack()
    {
        if (MatchManager.GetInstance() is not { } match)
            return;

        if (match.currentMatchState > MatchStateManager.MatchStateType.InGame)
            match.GoToMenu();
        else
            InGamePageManager.Open(InGamePageManager.PlayPage);
    }

    private void ShowTeamScores(MatchManager match)
    {
        teamInfo.teamScore?.Show(match.getOwnerScore());
        teamInfo.enemyScore?.Show(match.getOtherScore());
        usesScore = Mode != KelvarinGameManager.GameMode.TeamDeathMatch;
        teamInfo.SetScoreActive(usesScore);
    }

    private static void Rows(Transform? holder, List<PlayerScoreInfo> rows, List<SceneObject> objects)
    {
        foreach (var child in holder?.Children ?? [])
        {
            if (child.SceneObject.Get<PlayerScoreInfo>() is not { } row)
                continue;

            rows.Add(row);
            objects.Add(child.SceneObject);
        }
    }
}
