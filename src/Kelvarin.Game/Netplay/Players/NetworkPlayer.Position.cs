namespace Kelvarin.Game.Netplay;

public sealed partial class NetworkPlayer
{
    /// <summary>A remote copy is placed by the owner's stream while this is set.</summary>
    public bool isUpdatingPosition { get; private set; } = true;

    public void ShouldUpdatePosition(bool update) => isUpdatingPosition = update;
}
