namespace Kelvarin.Game.Match;

public sealed partial class SecurePoint : Singleton<SecurePoint>
{
    /// <summary>The zone the player is in; 0 when none.</summary>
    public readonly Signal<int> InZone = new();

    public readonly Signal ScoreUpdateEvent = new();

    public bool playerDied;

    /// <summary>10 before the game starts, then the seconds left.</summary>
    public int SecureTime => 10;

    public CapturePointData? getCapturePointData(CapturePoint_Mode.CapturePointLocation location) => null;
}
