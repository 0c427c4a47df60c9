/*
 * Stores one running WebStatistics row for a player and a growing list of WebScore rows for the
 * boards. Shop fills both after a match through Of and AddScore, and Report adds single scores.
 * Both high score actions build their ranking in Ranked, which reads the scores of a board afresh
 * on each call, and then filter or page the ranked list. Boards is fixed in code, and Find
 * resolves a request's id or code against it.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Kelvarin.Server.WebService;

/// <summary>The script "statistics.php": a player's statistics, the leaderboards and their scores.</summary>
internal static class Statistics
{
    private const string Script = "statistics.php";

    /// <summary>The boards; their scores come from reports and finished matches.</summary>
    public static readonly (int Id, string Code, string Title, string Description)[] Boards =
    [
        (1, "XP", "Experience", "Experience gained in matches"),
        (2, "KILLS", "Kills", "Opponents taken down"),
    ];

    public static void Register(WebServiceServer server)
    {
        server.Add(Script, "LoadScore", LoadScore);
        server.Add(Script, "load", LoadBoard);
        server.Add(Script, "score", Report);
        server.Add(Script, "highscore", HighScore);
        server.Add(Script, "highscore_account", HighScoreOfAccount);
    }

    /// <summary>
    /// Local comes first because a row added earlier in this call is not in the database yet; a
    /// query alone would miss it and a second row would be added. A user without statistics gets a
    /// zeroed row, even when only reading.
    /// </summary>
    public static WebStatistics Of(WebCall call, long userId) =>
        call.Db.Statistics.Local.FirstOrDefault(row => row.UserId == userId)
        ?? call.Db.Statistics.FirstOrDefault(row => row.UserId == userId)
        ?? call.Db.Statistics.Add(new WebStatistics { UserId = userId }).Entity;

    /// <summary>
    /// Adds a row each time and replaces none. The code must be one of Boards, or taking Value
    /// throws.
    /// </summary>
    public static void AddScore(WebCall call, string code, double score) =>
        call.Db.Scores.Add(new WebScore { LeaderboardId = Find(code)!.Value.Id, UserId = call.User.Id, Score = score, Date = call.Now });

    private static JsonObject LoadScore(WebCall call)
    {
        var id = call.Long("Id");
        // Checked before Of, which would otherwise add statistics for a user who does not exist.
        if (call.Db.Users.Find(id) is null)
            return Replies.Fail("User not found");

        var row = Of(call, id);
        return Replies.Ok(new JsonObject
        {
            ["Id"] = row.Id,
            ["IdAccount"] = id,
            ["Xp"] = row.Xp,
            ["Kills"] = row.Kills,
            ["Deaths"] = row.Deaths,
            ["Matches"] = row.Matches,
            ["Wins"] = row.Wins,
        });
    }

    private static JsonObject LoadBoard(WebCall call) => Find(call.Text("IdLeaderboard")) is { } board
        ? Replies.Ok(new JsonObject
        {
            ["Id"] = board.Id,
            ["Code"] = board.Code,
            ["Title"] = board.Title,
            ["Description"] = board.Description,
        })
        : Replies.Fail("There is no such leaderboard.");

    private static JsonObject Report(WebCall call)
    {
        // A score is always the caller's own, whatever name the request gives.
        if (Find(call.Text("IdLeaderboard")) is not { } board)
            return Replies.Fail("There is no such leaderboard.");
        // TryParse accepts "NaN" and "Infinity", which have no place in a ranking or in JSON,
        // hence the second test.
        if (!double.TryParse(call.Text("Score"), CultureInfo.InvariantCulture, out var score) || !double.IsFinite(score))
            return Replies.Fail("The score is not a number.");

        AddScore(call, board.Code, score);
        return Replies.Ok("Score saved.");
    }

    private static JsonObject HighScore(WebCall call)
    {
        if (Find(call.Text("IdLeaderboard")) is not { } board)
            throw new WebRefusal(404, "There is no such leaderboard.");

        // Ranks are given before the filters below, so a friend in place 40 of the whole board
        // still shows rank 40 in a list of friends.
        var ranked = Ranked(call, board.Id);
        if (call.Int("UserScope") == 1 && call.IsSignedIn)
        {
            // State 0 is a friend, as in Contacts. The caller has no such row for themselves and
            // is added separately.
            var friends = call.Db.Contacts.Where(row => row.UserId == call.User.Id && row.State == 0).Select(row => row.OtherId).ToHashSet();
            friends.Add(call.User.Id);
            ranked = [.. ranked.Where(entry => friends.Contains(entry.UserId))];
        }

        // Ids are compared as text, so they must be separated by commas without spaces. An empty
        // list means no filter.
        var wanted = call.Text("IdUsers").Split(',', StringSplitOptions.RemoveEmptyEntries).ToHashSet();
        if (wanted.Count > 0)
            ranked = [.. ranked.Where(entry => wanted.Contains(entry.UserId.ToString(CultureInfo.InvariantCulture)))];

        // Missing, zero or negative limits become 10, and larger ones stop at 100. Pages count
        // from 1: page 3 with limit 10 skips 20 entries.
        var limit = call.Int("Limit") is var asked and > 0 ? Math.Min(asked, 100) : 10;
        var page = Math.Max(1, call.Int("Page"));
        var reply = Replies.Results(ranked.Skip((page - 1) * limit).Take(limit).Select(entry => (JsonNode)new JsonObject
        {
            ["IdLeaderboard"] = board.Id,
            ["Rank"] = entry.Rank,
            ["Score"] = entry.Score,
            ["User"] = call.Db.Users.Find(entry.UserId) is { } user ? Replies.User(call, user).ToJsonString() : "{}",
        }));
        reply["total"] = ranked.Count;
        // Rounds up: 23 entries at 10 a page give (23 + 9) / 10 = 3 pages, and none give 0.
        reply["pages"] = (ranked.Count + limit - 1) / limit;
        // Entry is a struct, so a failed Find yields UserId 0, not null. The list is sorted, so
        // the first match is the caller's best entry, and it is absent if the filters removed it.
        if (call.IsSignedIn && ranked.Find(entry => entry.UserId == call.User.Id) is { UserId: > 0 } own)
            reply["localScore"] = new JsonObject { ["Rank"] = own.Rank, ["Score"] = own.Score };
        return reply;
    }

    /// <summary>
    /// "SumPlayer" wins over "GroupPlayer" and perPlayer. With scores A 50, A 30 and B 60, summing
    /// ranks A 80 before B 60, best per player ranks B 60 before A 50, and neither ranks all three
    /// scores separately.
    /// </summary>
    private static List<Entry> Ranked(WebCall call, int boardId, bool perPlayer = false)
    {
        var since = Since(call.Int("Interval"), call.Now);
        var scores = call.Db.Scores.Where(row => row.LeaderboardId == boardId && row.Date >= since).ToList();
        IEnumerable<(long UserId, double Score)> grouped = call.Flag("SumPlayer")
            ? scores.GroupBy(row => row.UserId).Select(group => (group.Key, group.Sum(row => row.Score)))
            : call.Flag("GroupPlayer") || perPlayer
                ? scores.GroupBy(row => row.UserId).Select(group => (group.Key, group.Max(row => row.Score)))
                : scores.Select(row => (row.UserId, row.Score));
        // Equal scores get successive ranks, not a shared one.
        return [.. grouped.OrderByDescending(entry => entry.Score).Select((entry, index) => new Entry(entry.UserId, index + 1, entry.Score))];
    }

    private static JsonNode HighScoreOfAccount(WebCall call)
    {
        if (Users.FindByIdOrName(call) is not { } user)
            return Replies.Fail("User not found");

        var limit = call.Int("Limit") is var asked and > 0 ? asked : 10;
        // No name means all boards; an unknown name gives an empty list, which ends in the failure
        // reply below.
        var boards = call.Text("IdLeaderboard") is { Length: > 0 } named ? Find(named) is { } one ? [one] : [] : Boards;
        // A board without this user yields a default Entry with UserId 0, which the next step
        // drops. Page tells where the rank falls: rank 23 at 10 a page is 22 / 10 + 1 = 3.
        var rows = boards.Select(board => (board, entry: Ranked(call, board.Id, perPlayer: true).Find(each => each.UserId == user.Id)))
            .Where(found => found.entry.UserId == user.Id)
            .Select(found => new JsonObject
            {
                ["IdLeaderboard"] = found.board.Id,
                ["CodeLeaderboard"] = found.board.Code,
                ["Rank"] = found.entry.Rank,
                ["Score"] = found.entry.Score,
                ["User"] = Replies.User(call, user).ToJsonString(),
                ["Page"] = ((found.entry.Rank - 1) / limit) + 1,
            }).ToList();
        // The reply's shape follows the request: a bare array, perhaps empty, when no board is
        // named, otherwise a single object.
        if (call.Text("IdLeaderboard").Length == 0)
            return new JsonArray([.. rows]);

        return rows is [var row] ? row : Replies.Fail("No score on this leaderboard.");
    }

    /// <summary>
    /// At 10:00 on 31 March, 1 reaches back to the last day of February at 10:00, 2 to 24 March at
    /// 10:00 and 3 to midnight that day. Any other value takes in all scores.
    /// </summary>
    private static DateTime Since(int interval, DateTime now) => interval switch
    {
        1 => now.AddMonths(-1),
        2 => now.AddDays(-7),
        3 => now.Date,
        _ => DateTime.MinValue,
    };

    /// <summary>
    /// The cast to a nullable tuple makes a miss null; FirstOrDefault on the plain tuples would
    /// return a zeroed board. Codes match by exact case: "XP" and "1" are found, "xp" is not.
    /// </summary>
    private static (int Id, string Code, string Title, string Description)? Find(string idOrCode) =>
        Boards.Cast<(int Id, string Code, string Title, string Description)?>()
            .FirstOrDefault(board => board!.Value.Code == idOrCode || board.Value.Id.ToString(CultureInfo.InvariantCulture) == idOrCode);

    private readonly record struct Entry(long UserId, int Rank, double Score);
}
