namespace Kelvarin.Game.Hud;

/// <summary>Names of the players' bodies, as the HUD shows them.</summary>
public static class HudPlayers
{
    /// <summary>The nickname of the room player who owns the body.</summary>
    public static string Nickname(this NetworkPlayer player) => player.myNetworkView?.Owner.Nickname ?? "";
}
