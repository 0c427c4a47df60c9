/*
 * Runs the two timed steps that ModeUpdate calls on the master. HandlePointDetection pulses the
 * sensors, lets calculateRoomHash move each ownership, has HandleCaptureData reward what was
 * taken, and then writes the room once. HandleTeamScore pays for points already held. The room's
 * properties are the shared state: both steps start from them, write back to them and then test
 * for the end of the game. The "_Team" property remembers the last full holder, which is how
 * TakeFully tells a capture from a protection.
 */
namespace Kelvarin.Game.Match;

/// <summary>The master's side: who stands in each zone, what that does to the points, and the team scores.</summary>
public sealed partial class CapturePoint_Mode
{
    /// <summary>The trigger of a body on its owner's client and on everybody else's.</summary>
    private static readonly string[] BodyTags = ["PlayerTrigger", "RemoteTrigger"];

    /// <summary>One capture or protection found in a pulse.</summary>
    public sealed record CapturePointHandleData(EventCodes eventCodes, CapturePointLocation capturePointLocation, Team team);

    /// <summary>Moves every point's ownership toward the living players in its zone, and awards what was taken.</summary>
    public void HandlePointDetection()
    {
        if (RoomClient.Current.Room is not { } room)
            return;

        PropertyTable writes = [];
        // Running totals, so that several points taken in one pulse add up: from 8, Red taking two
        // points at the default 4 each ends at 16.
        Dictionary<string, int> scores = new()
        {
            [PropertiesKeys.RedScore] = room.Properties.Get<int>(PropertiesKeys.RedScore),
            [PropertiesKeys.BlueScore] = room.Properties.Get<int>(PropertiesKeys.BlueScore),
        };
        List<(CapturePoint Point, IReadOnlyList<SceneObject> Detected)> zones = [];
        foreach (var point in Points)
        {
            // A point without a sensor gets an empty list, so its change is 0 and its ownership
            // stays.
            point.rangeSensor?.Pulse();
            zones.Add((point, point.rangeSensor?.DetectedObjects ?? []));
        }

        List<(CapturePointHandleData Record, IReadOnlyList<SceneObject> Detected)> records = [];
        foreach (var (point, detected) in zones)
        {
            if (calculateRoomHash(point, calculateOwnerShipChange(detected), room.Properties, writes, scores) is { } record)
                records.Add((record, detected));
        }

        // Runs once every point has been stepped, using the same detected bodies that moved the
        // point.
        foreach (var (record, detected) in records)
            HandleCaptureData(record, detected);

        foreach (var (key, score) in scores)
        {
            if (score > 0)
                writes[key] = score;
        }

        // Ownership, holders and scores of all points go out in one write, ahead of the goal test
        // below.
        room.SetProperties(writes);
        // -1 means that there is no winner yet.
        if (isGameOver(false) is var winner and not -1)
            EndGame(winner);
    }

    /// <summary>Red players push toward 200 and Blue ones toward 0; each living player counts once.</summary>
    public int calculateOwnerShipChange(IReadOnlyList<SceneObject> detected)
    {
        // At the default 5, two Reds against one Blue give 5 + 5 - 5 = 5; equal numbers give 0 and
        // the point stands still.
        var change = 0;
        foreach (var player in LivingPlayers(detected))
        {
            if (player.myTeam == Team.Red)
                change += ownerShipScore;
            else if (player.myTeam == Team.Blue)
                change -= ownerShipScore;
        }

        return change;
    }

    /// <summary>One point's step: its new ownership and holder into the writes, and a record when a side took it fully.</summary>
    public CapturePointHandleData? calculateRoomHash(
        CapturePoint point, int change, PropertyTable room, PropertyTable writes, Dictionary<string, int> scores)
    {
        var old = room.Get(point.CaptureName, CapturePoint.Neutral);
        // The clamp keeps ownership within 0 to 200: 198 + 5 becomes 200. A side pushing a point
        // it already holds fully therefore changes nothing and leaves by the next test.
        var now = change == 0 ? old : Math.Clamp(old + change, 0, CapturePoint.Full);
        if (now == old)
            return null;

        var location = point.capturePointLocation;
        CapturePointHandleData? record = null;
        if (old != CapturePoint.Full && now == CapturePoint.Full)
            record = TakeFully(point, Team.Red, PropertiesKeys.RedScore, room, writes, scores);
        else if (old != 0 && now == 0)
            record = TakeFully(point, Team.Blue, PropertiesKeys.BlueScore, room, writes, scores);
        else
        {
            // A partly held point has no owner, even while its "_Team" property still names the
            // last holder.
            point.owner = Team.None;
            // Reaching 100 counts as well as crossing it, so both 105 to 100 and 95 to 105 pass.
            // Leaving from exactly 100 does not, since old must lie strictly on one side.
            var throughNeutral = (old < CapturePoint.Neutral && now >= CapturePoint.Neutral)
                || (old > CapturePoint.Neutral && now <= CapturePoint.Neutral);
            if (throughNeutral)
            {
                // Forgetting the holder makes the next full take a scoring capture, even for the
                // side that held the point before.
                writes[point.TeamKey] = (byte)Team.None;
                SendEvent((byte)EventCodes.CaputurePoint, [0, (int)location]);
            }
        }

        // Tested apart from the steps above, since one move may both leave a full hold and do
        // something else. The event names the side losing ground; from neutral that is the side
        // not pushing, so 100 to 95 names Red because Blue is advancing.
        if (old == CapturePoint.Full && now < CapturePoint.Full)
            SendEvent((byte)EventCodes.LosingPoint, [(int)Team.Red, (int)location]);
        else if (old == 0 && now > 0)
            SendEvent((byte)EventCodes.LosingPoint, [(int)Team.Blue, (int)location]);
        else if (old == CapturePoint.Neutral)
            SendEvent((byte)EventCodes.LosingPoint, [(int)(now < CapturePoint.Neutral ? Team.Red : Team.Blue), (int)location]);

        writes[point.CaptureName] = now;
        return record;
    }

    /// <summary>Credits the record's side among the living players of the zone, and tells everybody.</summary>
    public void HandleCaptureData(CapturePointHandleData record, IReadOnlyList<SceneObject> detected)
    {
        List<int> conquerors = [];
        foreach (var player in LivingPlayers(detected))
        {
            // Only the side that took the point is credited; opponents still standing in the zone
            // are left out.
            if (player.myTeam == record.team && player.myNetworkView?.Owner.ActorNumber is { } actor)
                conquerors.Add(actor);
        }

        // Receivers look for their own number from index 2 on, so team and location must stay in
        // front.
        int[] payload = [(int)record.team, (int)record.capturePointLocation, .. conquerors];
        var protection = record.eventCodes == EventCodes.ProtectedPoint;
        foreach (var actor in conquerors)
            GrantPoints(actor, protection ? playerProtectScore : playerCaptureScore);
        SendEvent((byte)record.eventCodes, payload);
    }

    /// <summary>Adds to a player's personal score; a player who has left is skipped.</summary>
    public void GrantPoints(int id, int amount)
    {
        if (RoomClient.Current.Room?.FindPlayer(id) is { } player)
            player.SetProperty(PropertiesKeys.playerScore, player.Properties.Get<int>(PropertiesKeys.playerScore) + amount);
    }

    /// <summary>Every fully held point scores for its holder.</summary>
    public void HandleTeamScore()
    {
        try
        {
            if (RoomClient.Current.Room is not { } room)
                return;

            var red = room.Properties.Get<int>(PropertiesKeys.RedScore);
            var blue = room.Properties.Get<int>(PropertiesKeys.BlueScore);
            foreach (var point in Points)
            {
                // Read from the room, not from the point's owner field. Only the exact ends score:
                // 199 earns Red nothing, while Red on two points and Blue on one adds 8 and 4 at
                // the default 4.
                var ownership = room.Properties.Get(point.CaptureName, CapturePoint.Neutral);
                if (ownership == CapturePoint.Full)
                    red += captureScore;
                else if (ownership == 0)
                    blue += captureScore;
            }

            PropertyTable writes = [];
            if (red > 0)
                writes[PropertiesKeys.RedScore] = red;
            if (blue > 0)
                writes[PropertiesKeys.BlueScore] = blue;
            if (writes.Count > 0)
                room.SetProperties(writes);
            if (isGameOver(false) is var winner and not -1)
                EndGame(winner);
        }
        catch (Exception exception)
        {
            // ModeUpdate moves its timer on before calling, so a failed tick is not retried until
            // the next one is due.
            Log.Error("Error here: HandleTeamScore");
            Log.Exception(exception);
        }
    }

    /// <summary>The master, when a side reached the goal.</summary>
    public void EndGame(int winner)
    {
        if (!isMasterClient || RoomClient.Current.Room is not { } room)
            return;

        SendGameOver(winner, room.Properties.Get<int>(PropertiesKeys.RedScore), room.Properties.Get<int>(PropertiesKeys.BlueScore));
    }

    /// <summary>
    /// Turns detected objects into players by way of the root object. Destroyed objects, other
    /// tags, bodies without a player and the dead are dropped, and a player found through several
    /// objects is listed once, so nobody pushes or is credited twice.
    /// </summary>
    private static IEnumerable<NetworkPlayer> LivingPlayers(IReadOnlyList<SceneObject> detected)
    {
        List<NetworkPlayer> counted = [];
        foreach (var found in detected)
        {
            if (!found || Array.IndexOf(BodyTags, found.Tag) < 0)
                continue;

            var player = found.Transform.Root.SceneObject.Get<GameNetworkPlayer>()?.networkPlayerCache?.networkPlayer;
            if (player && !player.isDead && !counted.Contains(player))
                counted.Add(player);
        }

        return counted;
    }

    /// <summary>
    /// Taking a point fully scores only if the side was not its last full holder. Red falling from
    /// 200 to 150 and climbing back still finds its name in "_Team", so it gets a ProtectedPoint
    /// record and no team points; after a pass through neutral it gets CaputurePoint and
    /// captureScore.
    /// </summary>
    private CapturePointHandleData TakeFully(
        CapturePoint point, Team team, string scoreKey, PropertyTable room, PropertyTable writes, Dictionary<string, int> scores)
    {
        var held = room.Get<byte>(point.TeamKey) == (byte)team;
        if (!held)
            scores[scoreKey] += captureScore;
        writes[point.TeamKey] = (byte)team;
        point.owner = team;
        return new(held ? EventCodes.ProtectedPoint : EventCodes.CaputurePoint, point.capturePointLocation, team);
    }
}
