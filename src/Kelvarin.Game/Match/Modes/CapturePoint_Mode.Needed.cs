/*
 * Gives the HUD the mode's codes, locations, colours and signals. getColor relies on isOwner to
 * tell the sides apart. OnCapturePointEvent takes its signal from the world's hub at each read, so
 * those who listen and those who raise must share a world.
 */
namespace Kelvarin.Game.Match;

public sealed partial class CapturePoint_Mode : BaseGameMode
{
    public enum EventCodes : byte
    {
        None = 10,
        GameOver = 11,
        ProtectedPoint = 12,
        FailedAttack = 13,
        CaputurePoint = 14,
        LosingPoint = 15,
        CapturingPoint = 16,
        LostPoint = 17,
    }

    public enum CapturePointLocation
    {
        None = 0,
        A = 1,
        B = 2,
        C = 3,
    }

    public Color neturalColor = Color.White, ownColor = Color.White, notOwnColor = Color.White;

    /// <summary>The point zone the local player is in, 0 when none.</summary>
    public readonly Signal<int> InZone = new();

    public static Signal<EventCodes, CapturePointLocation, int> OnCapturePointEvent => World.Get<CapturePointEventHub>().Event;

    public CapturePointData? getCapturePointData(CapturePointLocation location) => null;

    /// <summary>
    /// None is tested first, so it stays neutral even while the local side is None too.
    /// </summary>
    public Color getColor(Team team) =>
        team == Team.None ? neturalColor : isOwner(team) ? ownColor : notOwnColor;

    /// <summary>
    /// Without a match manager this compares with null and is false, so getColor gives notOwnColor
    /// for both sides.
    /// </summary>
    public bool isOwner(Team team) => team == MatchManager.GetInstance()?.ownersTeam;

    public sealed class CapturePointEventHub
    {
        public readonly Signal<EventCodes, CapturePointLocation, int> Event = new();
    }
}
