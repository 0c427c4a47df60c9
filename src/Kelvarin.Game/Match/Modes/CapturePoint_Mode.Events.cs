/*
 * Turns the integer arrays sent by the master into events seen from the local side. RecieveEvent
 * picks a handler by code; the handler compares the array's team with OwnTeam and raises the
 * fitting local code through SendMatchEvent, so one capture is CaputurePoint for the takers and
 * LostPoint for the others. In the point events the team comes first, the location second and the
 * credited actor numbers after them, which is the order HandleCaptureData packs.
 */
namespace Kelvarin.Game.Match;

/// <summary>Every client's side: the master's events turned into local ones for the HUD.</summary>
public sealed partial class CapturePoint_Mode
{
    /// <summary>A personal capture or protection is worth this much less on the player's own match score.</summary>
    private const float MatchScoreDivisor = 2.5f;

    public override void RecieveEvent(byte eventCode, int[] content)
    {
        try
        {
            // The point handlers read the first two slots unchecked, and the search in Credit
            // starts at index 2, which throws on a shorter array.
            if (content.Length < 2)
                return;

            switch ((EventCodes)eventCode)
            {
                case EventCodes.GameOver when content.Length >= 3:
                    HandleGameOver((Team)content[0], content[1], content[2]);
                    break;
                case EventCodes.ProtectedPoint:
                    HandleProtection((Team)content[0], (CapturePointLocation)content[1], content);
                    break;
                // A 0 in the team slot comes from calculateRoomHash when a point passes through
                // neutral; nobody took it, so no local event is raised.
                case EventCodes.CaputurePoint when content[0] != 0:
                    HandleCapture((Team)content[0], (CapturePointLocation)content[1], content);
                    break;
                case EventCodes.LosingPoint:
                    HandleLosing((Team)content[0], (CapturePointLocation)content[1], content);
                    break;
            }
        }
        catch (Exception exception)
        {
            // An exception from a handler or from a listener it calls ends here, so it does not
            // reach the caller.
            Log.Error("Error here");
            Log.Exception(exception);
        }
    }

    /// <summary>The end, once, however many game-over events arrive.</summary>
    private void HandleGameOver(Team winner, int red, int blue)
    {
        if (FirstGameOver())
            EndTeamGame(winner, red, blue);
    }

    private void HandleProtection(Team team, CapturePointLocation location, int[] content)
    {
        if (team != OwnTeam)
        {
            SendMatchEvent(EventCodes.FailedAttack, location, 0);
            Log.Info(TeamRules.OtherSide(team) + " failed at capturing " + location);
            return;
        }

        SendMatchEvent(EventCodes.ProtectedPoint, location, Credit(content, playerProtectScore));
        Log.Info(team + " has protected " + location);
    }

    private void HandleCapture(Team team, CapturePointLocation location, int[] content)
    {
        Log.Info(EventCodes.CaputurePoint + ": " + content.Length);
        if (team != OwnTeam)
        {
            SendMatchEvent(EventCodes.LostPoint, location, 0);
            Log.Info(TeamRules.OtherSide(team) + " lost " + location);
            return;
        }

        SendMatchEvent(EventCodes.CaputurePoint, location, Credit(content, playerCaptureScore));
        Log.Info(team + " has captured " + location);
    }

    /// <summary>
    /// The team named is the one being pushed back, so its own clients raise LosingPoint and the
    /// others CapturingPoint.
    /// </summary>
    private void HandleLosing(Team team, CapturePointLocation location, int[] content)
    {
        Log.Info(EventCodes.LosingPoint + ": " + content.Length);
        if (team == OwnTeam)
        {
            SendMatchEvent(EventCodes.LosingPoint, location, 0);
            Log.Info(team + " is losing " + location);
        }
        else
        {
            SendMatchEvent(EventCodes.CapturingPoint, location, 0);
            Log.Info(TeamRules.OtherSide(team) + " is capturing " + location);
        }
    }

    /// <summary>The amount for the HUD when the local player is among the actor numbers after team and location.</summary>
    private int Credit(int[] content, int score)
    {
        // Starting at 2 keeps a team or location number from passing for an actor number; with no
        // conquerors the array ends there and the search gives -1.
        if (Array.IndexOf(content, RoomClient.Current.LocalPlayer.ActorNumber, 2) < 0)
            return 0;

        // With the default 300 for a capture, 300 / 2.5 adds 120 here, while the HUD is still
        // given the full 300.
        UserManager.GetInstance()?.AddScore((int)(score / MatchScoreDivisor));
        return score;
    }
}
