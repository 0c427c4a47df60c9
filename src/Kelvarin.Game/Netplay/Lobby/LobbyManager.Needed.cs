namespace Kelvarin.Game.Netplay;

public sealed partial class LobbyManager
{
    public readonly Signal onMatchStart = new();
}
