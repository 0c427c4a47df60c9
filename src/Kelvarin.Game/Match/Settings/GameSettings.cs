/*
 * Starts from defaults, which GameSettingsManager overwrites one key at a time through Apply as it
 * walks the Game_Data group of a loaded list.
 */
namespace Kelvarin.Game.Match;

/// <summary>Network and scoring switches that hold in every mode.</summary>
public sealed class GameSettings
{
    public int masterClientSendrate = 15;
    public int sendRateOnSerialize = 10;
    public int clientSendRate = 10;
    public bool spawnOnTeamMember = true;
    public bool spawnOnFlag;
    public int killScore = 100;
    public int headShotScore = 20;

    internal void Apply(string key, int value)
    {
        // Only 1 turns a switch on; any other number turns it off, including the 0 that stands for
        // unreadable text.
        if (key == "SpawnOnFlag")
            spawnOnFlag = value == 1;
        if (key == "SpawnOnTeamMember")
            spawnOnTeamMember = value == 1;

        // An unknown key falls to the discarded 0 and changes nothing.
        _ = key switch
        {
            "SendRateOnSerialize" => sendRateOnSerialize = value,
            "KillScore" => killScore = value,
            "HeadShotScore" => headShotScore = value,
            "ClientSendRate" => clientSendRate = value,
            "MasterClientSendrate" => masterClientSendrate = value,
            _ => 0,
        };
    }
}
