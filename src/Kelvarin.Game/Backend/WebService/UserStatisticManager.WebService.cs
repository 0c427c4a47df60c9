/*
 * Loads a player's statistics from the web service, for the signed-in player or for any given id.
 * Both public overloads go through Load, which parses the reply, stores the result in
 * playerStatistic and then calls back. As that field is shared, a load for another player replaces
 * the signed-in player's figures there.
 */
using Kelvarin.Game.Tavrik;

namespace Kelvarin.Game.Backend;

// A player's statistics at the web service.
public sealed partial class UserStatisticManager
{
    /// <summary>The statistics of the last load.</summary>
    public PlayerStatistic? playerStatistic;

    /// <summary>
    /// Asks for id "0" when nobody is signed in, and keeps the reply out of the log.
    /// </summary>
    public void LoadUserStatistic(Action success, Action<string> failure) =>
        Load(TavrikManager.localUser?.id ?? "0", logged: false, _ => success(), failure);

    public void LoadUserStatistic(string Id, Action<PlayerStatistic> success, Action<string> failure) =>
        Load(Id, logged: true, success, failure);

    private void Load(string id, bool logged, Action<PlayerStatistic> success, Action<string> failure) =>
        Tavrik.User.Post("statistics.php", "LoadScore", form => form.AddField("Id", id), (text, error) =>
        {
            if (logged)
                Log.Info(TavrikManager.WithoutSessionValues(text));
            var (succeeded, message, reply) = Tavrik.User.Read(text, error);
            if (succeeded && reply?.TextOf("message").hashtableFromJson() is { } row)
            {
                // A new object for each load, because a UserAccount keeps the one it was given and
                // must not change with the next load.
                playerStatistic = new PlayerStatistic
                {
                    Id = TavrikUtils.ToInt(row.GetValueOrDefault("Id")),
                    IdAccount = TavrikUtils.ToInt(row.GetValueOrDefault("IdAccount")),
                    Xp = TavrikUtils.ToInt(row.GetValueOrDefault("Xp")),
                    Kills = TavrikUtils.ToInt(row.GetValueOrDefault("Kills")),
                    Deaths = TavrikUtils.ToInt(row.GetValueOrDefault("Deaths")),
                    Matches = TavrikUtils.ToInt(row.GetValueOrDefault("Matches")),
                    Wins = TavrikUtils.ToInt(row.GetValueOrDefault("Wins")),
                };
                success(playerStatistic);
                return;
            }

            // The request's own error comes first; otherwise the message read from the reply is
            // passed on.
            failure(error.Length > 0 ? error : message);
        });
}
