namespace Kelvarin.Game.Match;

public sealed partial class MatchInitializer
{
    /// <summary>Characters come from <see cref="labModeData"/> instead of the player's selection.</summary>
    public bool useRandomModels;

    public LabModeData labModeData = new();

    public Template? getRandomBaseModel() =>
        labModeData.playerList is [_, ..] list ? list[Rng.Range(0, list.Count)] : null;

    /// <summary>A test scene's own character, when it has one.</summary>
    public Template? TestTemplate() => useRandomModels ? getRandomBaseModel() : labModeData.getGO();

    /// <summary>The characters of a test scene.</summary>
    public sealed class LabModeData
    {
        public bool randomize;
        public Template? gamePlayer;
        public List<Template> playerList = [];
        public Template? remotePlayer;
        public Template? primaryWeapon;
        public Template? secondaryWeapon;

        public Template? getGO() => randomize && playerList is [_, ..] ? playerList[Rng.Range(0, playerList.Count)] : gamePlayer;
    }
}
