/*
 * Keeps a relation as up to two WebContact rows, one for each direction, so that both sides have a
 * state of their own. Save is the state machine: it weighs the requested state against both rows,
 * then changes one or both so that they agree. Rows are looked up through Row and written through
 * Set, while Users.FindByIdOrName settles who the other user is. Changes are only tracked on
 * call.Db; nothing here saves them.
 */
using System.Text.Json.Nodes;

namespace Kelvarin.Server.WebService;

/// <summary>The script "contacts.php": friend requests, friends and ignored users, always seen from the caller.</summary>
internal static class Contacts
{
    private const string Script = "contacts.php";
    private const int Friend = 0;
    private const int Received = 1;
    /// <summary>
    /// Check also answers -1 when the caller has no row for the other user.
    /// </summary>
    private const int Sent = -1;
    private const int Ignored = 2;

    public static void Register(WebServiceServer server)
    {
        server.Add(Script, "list", List);
        server.Add(Script, "save", Save);
        server.Add(Script, "delete", Delete);
        server.Add(Script, "check", Check);
    }

    private static JsonObject List(WebCall call)
    {
        var (me, state) = (call.User.Id, call.Int("State"));
        var others = call.Db.Contacts.Where(row => row.UserId == me && row.State == state).Select(row => row.OtherId).ToList();
        return Replies.Results(call.Db.Users.Where(user => others.Contains(user.Id)).ToList()
            .Select(user => (JsonNode)Replies.User(call, user)));
    }

    private static JsonObject Save(WebCall call)
    {
        var me = call.User;
        if (Users.FindByIdOrName(call) is not { } other || other.Id == me.Id)
            return Replies.Fail("User not found");

        // Both rows are read before anything changes, so the cases below judge the state that the
        // request found.
        var mine = Row(call, me.Id, other.Id);
        var theirs = Row(call, other.Id, me.Id);
        switch (call.Int("State"))
        {
            case Received when mine?.State == Friend:
                return Replies.Fail("You are friends already.");
            case Received when mine?.State == Received:
                // They asked first: asking back makes friends.
                Set(call, me.Id, other.Id, Friend);
                Set(call, other.Id, me.Id, Friend);
                return Replies.Ok("You are now friends.");
            // Reached when the caller's row is missing, Sent or Ignored, so asking a user whom the
            // caller ignores ends the ignoring.
            case Received:
                Set(call, me.Id, other.Id, Sent);
                // A user who ignores the caller keeps that state and gets no request, yet the
                // caller reads the usual reply.
                if (theirs?.State != Ignored)
                    Set(call, other.Id, me.Id, Received);
                return Replies.Ok("Friend request sent.");
            // Received in the caller's row is the proof that the other user asked. Without this
            // condition a caller could make a friendship alone.
            case Friend when mine?.State is Received or Friend:
                Set(call, me.Id, other.Id, Friend);
                Set(call, other.Id, me.Id, Friend);
                return Replies.Ok("You are now friends.");
            case Friend:
                return Replies.Fail("There is no request from this user to accept.");
            case Ignored:
                Set(call, me.Id, other.Id, Ignored);
                if (theirs is not null)
                    call.Db.Contacts.Remove(theirs);
                return Replies.Ok("User ignored.");
            default:
                return Replies.Fail("Unknown contact state.");
        }
    }

    private static JsonObject Delete(WebCall call)
    {
        var me = call.User;
        if (Users.FindByIdOrName(call) is not { } other)
            return Replies.Fail("User not found");

        // The caller's row goes whatever its state, but the other's stays when it is Ignored:
        // removing a contact must not lift their block. Having nothing to remove is a success too.
        call.Db.Contacts.RemoveRange(call.Db.Contacts.Where(row =>
            (row.UserId == me.Id && row.OtherId == other.Id) || (row.UserId == other.Id && row.OtherId == me.Id && row.State != Ignored)));
        return Replies.Ok("Contact removed.");
    }

    private static JsonObject Check(WebCall call)
    {
        if (Users.FindByIdOrName(call) is not { } other)
            return Replies.Fail("User not found");

        var state = Row(call, call.User.Id, other.Id)?.State ?? -1;
        return new JsonObject
        {
            ["success"] = true,
            ["message"] = new JsonObject { ["State"] = state, ["User"] = Replies.User(call, other) },
        };
    }

    /// <summary>
    /// Local covers rows added earlier in the same call, which no query would find yet. Find takes
    /// the key values in key order, user before other.
    /// </summary>
    private static WebContact? Row(WebCall call, long user, long other) =>
        call.Db.Contacts.Local.FirstOrDefault(row => row.UserId == user && row.OtherId == other)
        ?? call.Db.Contacts.Find(user, other);

    private static void Set(WebCall call, long user, long other, int state)
    {
        if (Row(call, user, other) is { } row)
            row.State = state;
        else
            call.Db.Contacts.Add(new WebContact { UserId = user, OtherId = other, State = state });
    }
}
