namespace Kelvarin.Game.Match;

public sealed partial class MatchInitializer
{
    /// <summary>Characters come from <see cref="labModeData"/> instead of the player's selection.</summary>
    public bool useRandomModels;

    public LabModeData labModeData = new();

    /// <summary>The local test player.</summary>
    public NetworkPlayer? networkPlayer;

    /// <summary>An offline test scene starts its game a moment after it has loaded.</summary>
    public void StartTestGame()
    {
        Log.Info("Starting test game");
        NetSpawnPlayer();
    }

    public NetworkPlayer? NetSpawnPlayer() => networkPlayer = NetworkPlayerManager.GetInstance()?.SpawnPlayerForWaiting();

    public Template? getRandomBaseModel() =>
        labModeData.playerList is [_, ..] list ? list[Rng.Range(0, list.Count)] : null;

    protected override void Start()
    {
        if (matchType == MatchType.TestMode)
            CallLater(StartTestGame, 0.25f);
    }

    /// <summary>A test scene's own character, when it has one.</summary>
    public Template? TestTemplate() => useRandomModels ? getRandomBaseModel() : labModeData.getGO();

    /// <summary>The characters of a test scene.</summary>
    public sealed class LabModeData
    {
        public bool randomize;
        public Template? gamePlayer;
        public List<Template> playerList = [];
        public Template? remotePlayer;

        public Template? getGO() => randomize && playerList is [_, ..] ? playerList[Rng.Range(0, playerList.Count)] : gamePlayer;
    }
}
