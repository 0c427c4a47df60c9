namespace Kelvarin.Game.Netplay;

public sealed partial class MatchPlayerDetail;
