/*
 * Requests boards and scores from the web service and turns the replies into objects. Load fetches
 * a board's description, after which the caller sets the filters and calls LoadScores, which keeps
 * the page of rows, the page count and the local user's score on the board before it calls back.
 * The LoadScoresByUser overloads hand their result to the callback and leave the board's stored
 * scores alone. Each request passes User.Post one delegate that fills the form and one that reads
 * the reply.
 */
using System.Globalization;

namespace Kelvarin.Game.Tavrik;

/// <summary>A board of the web service, its filters, and the last page of scores loaded from it.</summary>
public class Leaderboard
{
    internal const string Script = "statistics.php";

    /// <summary>
    /// LoadScores needs this or the code, and sends this one when both are set.
    /// </summary>
    public string? id;
    public string? code;
    public string title = "";
    public string description = "";
    public UserScope userScope = UserScope.Global;
    public TimeScope timeScope = TimeScope.Today;
    /// <summary>
    /// Takes precedence over timeScope unless it is None.
    /// </summary>
    public eLeaderboardTimeScope customTimeScope = eLeaderboardTimeScope.None;
    /// <summary>
    /// LoadScores sends from as the page number and count as the page size: the default asks for
    /// page 1 with up to 10 rows, and (2, 10) asks for the second page, not for rows from rank 2.
    /// </summary>
    public ScoreRange range = new(1, 10);
    public bool highestScorePerPlayer;
    public bool sumScoresPerPlayer;
    public List<string> userIDs = [];
    public Score[] scores = [];
    public Score? localUserScore;

    /// <summary>The number of pages that the last load reported.</summary>
    public uint maxRange;

    /// <summary>
    /// True from the start of LoadScores until its reply has been stored; a further LoadScores is
    /// refused meanwhile.
    /// </summary>
    public bool loading { get; private set; }

    /// <summary>
    /// Month in customTimeScope gives the month whatever timeScope says. With None, timeScope
    /// decides: Week gives the week and AllTime the total. Other combinations fall back to today.
    /// </summary>
    public int Interval => customTimeScope switch
    {
        eLeaderboardTimeScope.Month => (int)eLeaderboardInterval.Month,
        eLeaderboardTimeScope.None => timeScope switch
        {
            TimeScope.Week => (int)eLeaderboardInterval.Week,
            TimeScope.AllTime => (int)eLeaderboardInterval.Total,
            _ => (int)eLeaderboardInterval.Today,
        },
        _ => (int)eLeaderboardInterval.Today,
    };

    public static void Load(string leaderboardId, Action<Leaderboard?, string> callback) => Load<Leaderboard>(leaderboardId, callback);

    /// <summary>
    /// On failure the callback gets a null board and the message, on success the board and an empty
    /// error.
    /// </summary>
    public static void Load<T>(string leaderboardId, Action<T?, string> callback) where T : Leaderboard, new() =>
        User.Post(Script, "load", form => form.AddField("IdLeaderboard", leaderboardId), (text, error) =>
        {
            var (success, message, reply) = User.Read(text, error);
            if (!success || reply?.TextOf("message") is not { } record)
            {
                callback(null, message);
                return;
            }

            var board = new T();
            board.FromJson(record);
            callback(board, "");
        });

    /// <summary>
    /// Copies the ids, so later changes to the caller's collection have no effect. An empty
    /// collection removes the filter.
    /// </summary>
    public void SetUserFilter(IEnumerable<string> ids) => userIDs = [.. ids];

    /// <summary>
    /// Resets range to (0, 0) and timeScope to AllTime even when the text does not parse, so set
    /// the filters after this call, not before. With that range LoadScores sends page 0 and no
    /// limit.
    /// </summary>
    public void FromJson(string text)
    {
        if (text.hashtableFromJson() is { } table)
        {
            id = table.TextOf("Id") ?? id;
            code = table.TextOf("Code") ?? code;
            title = table.TextOf("Title") ?? title;
            description = table.TextOf("Description") ?? description;
        }

        (range, timeScope) = (new ScoreRange(0, 0), TimeScope.AllTime);
    }

    /// <exception cref="InvalidOperationException">Without an id or a code.</exception>
    public void LoadScores(Action<bool> callback)
    {
        // Checked before the state changes, so after the exception the earlier scores are still
        // there and loading is not left set.
        if (string.IsNullOrEmpty(id) && string.IsNullOrEmpty(code))
            throw new InvalidOperationException("You must specify the leaderboard's id or code to load the scores");
        // A call during a running load is not queued: it gets false at once, and the running load
        // still answers its own callback.
        if (loading)
        {
            callback(false);
            return;
        }

        (maxRange, scores, loading) = (0, [], true);
        User.Post(Script, "highscore", form =>
        {
            // The code travels in the same form field as the id.
            form.AddField("IdLeaderboard", string.IsNullOrEmpty(id) ? code : id);
            form.AddField("Interval", Interval.ToString(CultureInfo.InvariantCulture));
            form.AddField("UserScope", ((int)userScope).ToString(CultureInfo.InvariantCulture));
            if (highestScorePerPlayer)
                form.AddField("GroupPlayer", "1");
            if (sumScoresPerPlayer)
                form.AddField("SumPlayer", "1");
            // Several ids go as one comma-separated value, such as "12,15"; with none the field is
            // left out.
            if (userIDs.Count > 0)
                form.AddField("IdUsers", string.Join(",", userIDs));
            form.AddField("Page", range.from.ToString(CultureInfo.InvariantCulture));
            if (range.count >= 1)
                form.AddField("Limit", range.count.ToString(CultureInfo.InvariantCulture));
        }, (text, error) =>
        {
            List<Score> rows = [];
            // The "total" key marks a page of scores. Without it the rows stay empty and maxRange
            // stays at the 0 set before the request.
            if (error.Length == 0 && text.hashtableFromJson() is { } reply && reply.ContainsKey("total"))
            {
                // Clamped before the cast, since -1 as an unsigned number would otherwise become
                // 4294967295 pages.
                maxRange = (uint)Math.Max(0, TavrikUtils.ToInt(reply.GetValueOrDefault("pages")));
                foreach (var row in (reply.GetValueOrDefault("results") as List<object?> ?? []).OfType<Dictionary<string, object?>>())
                {
                    // A row without a board id, a user record or a rank is skipped, so scores can
                    // hold fewer entries than the reply. The user arrives as JSON text and is
                    // parsed into a new User.
                    if (row.TextOf("IdLeaderboard") is { } board && row.TextOf("User") is { } record && row.ContainsKey("Rank"))
                        rows.Add(new Score(board, code ?? "", TavrikUtils.ToInt(row["Rank"]), new User(record), TavrikUtils.ToDouble(row.GetValueOrDefault("Score"))));
                }

                // This entry is read for rank and score alone; the board's own id and code and the
                // signed-in user supply the rest.
                localUserScore = reply.GetValueOrDefault("localScore") is Dictionary<string, object?> local
                    ? new Score(id ?? "", code ?? "", TavrikUtils.ToInt(local.GetValueOrDefault("Rank")), TavrikManager.localUser,
                        TavrikUtils.ToDouble(local.GetValueOrDefault("Score")))
                    : null;
            }

            (scores, loading) = ([.. rows], false);
            // Runs after scores and loading are set, so the callback can read the rows or start
            // the next load at once. True means a request without an error, and the page may still
            // be empty.
            callback(error.Length == 0);
        });
    }

    /// <summary>
    /// A positive idLong identifies the user and the name is left blank; otherwise the name is
    /// used. A user with idLong 42 is sent as Id 42, one with idLong 0 by userName.
    /// </summary>
    public void LoadScoresByUser(User user, eLeaderboardInterval interval, int limit, Action<Score?, int, string> callback) =>
        LoadScoresByUser(user.idLong > 0 ? user.idLong : 0, user.idLong > 0 ? "" : user.userName, interval, limit, callback);

    public void LoadScoresByUser(long userId, eLeaderboardInterval interval, int limit, Action<Score?, int, string> callback) =>
        LoadScoresByUser(userId, "", interval, limit, callback);

    public void LoadScoresByUser(string userName, eLeaderboardInterval interval, int limit, Action<Score?, int, string> callback) =>
        LoadScoresByUser(0, userName, interval, limit, callback);

    /// <summary>
    /// Hands back the score, the page it stands on and the error. The id wins over the name when
    /// both are given.
    /// </summary>
    public void LoadScoresByUser(long userId, string userName, eLeaderboardInterval interval, int limit, Action<Score?, int, string> callback) =>
        User.Post(Script, "highscore_account", form =>
        {
            if (userId > 0)
                form.AddField("Id", userId.ToString(CultureInfo.InvariantCulture));
            else if (!string.IsNullOrEmpty(userName))
                form.AddField("Username", userName);
            form.AddField("IdLeaderboard", id);
            form.AddField("Interval", ((int)interval).ToString(CultureInfo.InvariantCulture));
            form.AddField("Limit", limit.ToString(CultureInfo.InvariantCulture));
        }, (text, error) =>
        {
            if (error.Length == 0 && text.hashtableFromJson() is { } row && row.ContainsKey("Score"))
            {
                var score = new Score(row.TextOf("IdLeaderboard") ?? "", row.TextOf("CodeLeaderboard") ?? "", TavrikUtils.ToInt(row.GetValueOrDefault("Rank")),
                    new User(row.TextOf("User") ?? ""), TavrikUtils.ToDouble(row["Score"]));
                callback(score, TavrikUtils.ToInt(row.GetValueOrDefault("Page"), 1), error);
                return;
            }

            // A null score with an empty error means that the reply carried no score, as opposed
            // to a failed request.
            callback(null, 1, error);
        });

    /// <summary>The user's scores on every board.</summary>
    public static void LoadScoresByUser(User user, eLeaderboardInterval interval, Action<Score[], string> callback) =>
        User.Post(Script, "highscore_account", form =>
        {
            form.AddField("Id", user.id);
            form.AddField("Interval", ((int)interval).ToString(CultureInfo.InvariantCulture));
        }, (text, error) =>
        {
            // This reply is a JSON array with one row for each score, unlike the single object
            // read for one board.
            var rows = error.Length == 0 ? text.arrayListFromJson() : null;
            // The scores share the User object passed in, and no user record is read from the
            // rows. On an error the array is empty, not null.
            callback([.. (rows ?? []).OfType<Dictionary<string, object?>>().Select(row => new Score(
                row.TextOf("IdLeaderboard") ?? "", row.TextOf("CodeLeaderboard") ?? "", TavrikUtils.ToInt(row.GetValueOrDefault("Rank")), user,
                TavrikUtils.ToDouble(row.GetValueOrDefault("Score"))))], error);
        });
}
