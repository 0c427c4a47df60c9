/*
 * Works out the new kill and death counts after a kill or a suicide from the players' current
 * properties and returns them in tables; no player is written to here.
 */
namespace Kelvarin.Game.Match;

public abstract partial class BaseGameMode
{
    public virtual RegisterKillData RegisterKill(Player killer, Player victim, bool headShot)
    {
        var data = new RegisterKillData();
        // The sum is an int, so it is cast back to the byte the property holds: 4 deaths become 5.
        var deaths = (byte)(victim.Properties.Get<byte>(PropertiesKeys.playerDeaths) + 1);
        var kills = (byte)(killer.Properties.Get<byte>(PropertiesKeys.playerKills) + 1);
        data.deadPlayerHash[PropertiesKeys.playerDeaths] = deaths;
        data.killerHash[PropertiesKeys.playerKills] = kills;
        Log.Info($"{killer.ActorNumber} ({kills}) killed  ({deaths}) {victim.ActorNumber}");
        return data;
    }

    public virtual RegisterKillData RegisterSucide(Player victim)
    {
        // Only the victim's table gets an entry, so a suicide gives nobody a kill.
        var data = new RegisterKillData();
        data.deadPlayerHash[PropertiesKeys.playerDeaths] = (byte)(victim.Properties.Get<byte>(PropertiesKeys.playerDeaths) + 1);
        return data;
    }

    public virtual void GameModeKillHandler(Player killer, Player victim)
    {
    }
}
