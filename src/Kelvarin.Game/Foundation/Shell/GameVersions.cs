namespace Kelvarin.Game.Foundation;

/// <summary>The client versions that the server lets in.</summary>
public sealed class GameVersions
{
    public const int Listed = 1;
    public const int NotListed = 0;
    public const int Closed = -1;

    public List<string> correctGameVersions = [];

    /// <summary>The last entry that is either this version or "CLOSED" decides.</summary>
    public int Check(string version)
    {
        switch (correctGameVersions.FindLast(entry => entry == "CLOSED" || entry == version))
        {
            case null:
                return NotListed;
            case "CLOSED":
                Log.Info("Beta is closed!");
                return Closed;
            default:
                Log.Info("Found version!");
                return Listed;
        }
    }
}
