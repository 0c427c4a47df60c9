/*
 * Carries one leaderboard result, filled from a table by FromHashTable or by the caller before
 * ReportScore posts it to the leaderboard script. The number lives in one double behind value,
 * valueFloat and valueDouble, so setting one of them changes what the others return.
 */
using System.Globalization;

namespace Kelvarin.Game.Tavrik;

/// <summary>One entry of a leaderboard, also used to report a new score.</summary>
public sealed class Score
{
    public string leaderboardID = "";
    public string leaderboardCode = "";
    public int rank;
    public DateTime date = DateTime.MinValue;
    public Profile? user;
    private double score;

    public Score() { }

    public Score(string id, int rank, Profile? user, double score) : this(id, "", rank, user, score) { }

    public Score(string id, string code, int rank, Profile? user, double score) =>
        (leaderboardID, leaderboardCode, this.rank, this.user, this.score) = (id, code, rank, user, score);

    public Score(string id, string code, int rank, double score) : this(id, code, rank, null, score) { }

    public long value
    {
        // The cast cuts toward zero: 12.9 gives 12 and -12.9 gives -12. formattedValue and the
        // reported score go through here, so they are whole numbers too.
        get => (long)score;
        set => score = value;
    }

    public float valueFloat
    {
        get => (float)score;
        set => score = value;
    }

    public double valueDouble
    {
        get => score;
        set => score = value;
    }

    public string formattedValue => value.ToString(CultureInfo.InvariantCulture);

    public string userID => user?.id ?? "";

    /// <summary>
    /// Fields absent from the table keep their values; user and date are not touched, so they stay
    /// as the caller set them.
    /// </summary>
    public void FromHashTable(IReadOnlyDictionary<string, object?> table)
    {
        if (table.TextOf("IdStatistic") is { } id)
            leaderboardID = id;
        if (table.TextOf("CodeStatistic") is { } code)
            leaderboardCode = code;
        if (table.ContainsKey("Score"))
            score = TavrikUtils.ToInt(table["Score"]);
        if (table.ContainsKey("Rank"))
            rank = TavrikUtils.ToInt(table["Rank"]);
    }

    /// <exception cref="InvalidOperationException">Before the handshake has completed.</exception>
    public void ReportScore(Action<bool> callback) => User.Post(Leaderboard.Script, "score", form =>
    {
        // The name is optional: a score without a user, or whose user has an empty name, is sent
        // without this field.
        if (user is { userName.Length: > 0 })
            form.AddField("Username", user.userName);
        form.AddField("IdLeaderboard", leaderboardID);
        form.AddField("Score", value.ToString(CultureInfo.InvariantCulture));
    }, (text, error) => callback(error.Length == 0 && text.hashtableFromJson() is { } reply && reply.Succeeded()));
}
