namespace Kelvarin.Game.Netplay;

/// <summary>Names of the room and player properties. Each must always be written with the type given here.</summary>
public static class PropertiesKeys
{
    /// <summary>Room, byte; listed in the lobby.</summary>
    public const string GameMode = "GameMode";

    /// <summary>Room, byte: the master's match state.</summary>
    public const string RoomState = "RoomState";

    /// <summary>Room, bool.</summary>
    public const string GameSetup = "GameSetup";

    /// <summary>Room, string: the map's name; listed in the lobby.</summary>
    public const string SceneName = "LevelName";

    /// <summary>Room, byte: the map's scene number.</summary>
    public const string SceneID = "LevelID";

    /// <summary>Room, byte; any change makes the master close and hide the room.</summary>
    public const string MatchState = "MatchState";

    /// <summary>Room, byte; test rooms only.</summary>
    public const string MatchStartTime = "MatchStartTime";

    /// <summary>Room, int in point capture, byte in team deathmatch.</summary>
    public const string RedScore = "RedScore";

    /// <summary>Room, int in point capture, byte in team deathmatch.</summary>
    public const string BlueScore = "BlueScore";

    /// <summary>Reserved.</summary>
    public const string WinningTeam = "WinningTeam";

    /// <summary>Reserved.</summary>
    public const string MaxScore = "MaxScore";

    /// <summary>Room, double: the shared clock at match start.</summary>
    public const string GameStartTime = "GameStart";

    /// <summary>Reserved.</summary>
    public const string NextScene = "NextScene";

    /// <summary>Reserved.</summary>
    public const string NextMatchTime = "NextMatchTime";

    /// <summary>Room, byte: 1 once the mode has written its properties.</summary>
    public const string SetupMatch = "SetupMatch";

    /// <summary>Player, long: the numeric account id.</summary>
    public const string playerID = "Id";

    /// <summary>Player, byte: 1 is ready.</summary>
    public const string PlayerReadyState = "PlayerReadyState";

    /// <summary>Player, int.</summary>
    public const string primaryWeaponID = "primaryWeaponID";

    /// <summary>Player, int.</summary>
    public const string secondaryWeaponID = "secondaryWeaponID";

    /// <summary>Room, byte: the free-for-all leader's actor number.</summary>
    public const string topPlayer = "topPlayer";

    /// <summary>Room, byte: the free-for-all leader's kills.</summary>
    public const string topPlayerScore = "topPlayerScore";

    /// <summary>Player, byte: milliseconds, capped at 255.</summary>
    public const string Ping = "MyPing";

    /// <summary>Player, byte.</summary>
    public const string playerTeam = "Team";

    /// <summary>Player, byte, 0 to 100.</summary>
    public const string playerHealth = "PlayerHP";

    /// <summary>Player, byte.</summary>
    public const string playerKills = "Kills";

    /// <summary>Player, byte in a match, int in the lobby.</summary>
    public const string primaryWeaponKills = "pWk";

    /// <summary>Player, byte in a match, int in the lobby.</summary>
    public const string secondaryWeaponKills = "sWk";

    /// <summary>Player, byte.</summary>
    public const string playerDeaths = "Deaths";

    /// <summary>Player, int.</summary>
    public const string playerAssists = "Assists";

    /// <summary>Player, int.</summary>
    public const string playerScore = "Score";

    /// <summary>Reserved.</summary>
    public const string Account_ID = "AccountID";

    /// <summary>Player, byte.</summary>
    public const string PlayerLevel = "PlayerLevel";

    /// <summary>Reserved.</summary>
    public const string initKey = "Init";

    /// <summary>Player, string.</summary>
    public const string CharacterID = "CharacterID";

    /// <summary>Player, string.</summary>
    public const string PrimaryWeapon = "PrimaryWeapon";

    /// <summary>Player, string.</summary>
    public const string SecondaryWeapon = "SecondaryWeapon";

    /// <summary>The full health of a player body.</summary>
    public const int MaxPlayerHealth = 100;
}
