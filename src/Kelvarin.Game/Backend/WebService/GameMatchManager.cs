/*
 * Sends the match as a form field and unpacks the answer, whose "message" holds compressed JSON.
 * FinalizeMatch does the whole round trip: it checks the reply, decompresses and parses it, keeps
 * the result and hands it to the caller.
 */
using System.Text.Json;
using Kelvarin.Game.Tavrik;

namespace Kelvarin.Game.Backend;

/// <summary>Posts a finished match to the web service and reads back the experience that each player gained.</summary>
public sealed class GameMatchManager : Singleton<GameMatchManager>
{
    public const string gameMatchAPIPath = "gameMatch.php";

    /// <summary>The last reply.</summary>
    public MatchReturnData? matchReturnData;

    /// <param name="matchData">A JSON array of {id, kills, deaths, score, won}.</param>
    public void FinalizeMatch(string matchData, Action<MatchReturnData> success, Action<string> failure) =>
        Tavrik.User.Post(gameMatchAPIPath, "finalize", form => form.AddField("matchData", matchData), (text, error) =>
        {
            Log.Info(TavrikManager.WithoutSessionValues(text));
            var (succeeded, message, reply) = Tavrik.User.Read(text, error);
            if (!succeeded || reply?.TextOf("message") is not { } packed)
            {
                // The transport's error comes first; without one, the message read from the reply
                // explains the refusal.
                failure(error.Length > 0 ? error : message);
                return;
            }

            try
            {
                var json = StringCompression.DecompressString_PHP_Compatible(packed);
                if (Json.TryRead<MatchReturnData>(json, out var data))
                {
                    // Stored before the callback, so code run by success already finds the new
                    // result here.
                    matchReturnData = data;
                    success(data);
                    return;
                }
            }
            catch (Exception fault) when (fault is FormatException or InvalidDataException or JsonException)
            {
                Log.Warning("The match reply could not be read: " + fault.Message);
            }

            // Reached when unpacking throws or the JSON doesn't parse; the caller gets the message
            // as it came.
            failure(packed);
        });

    public sealed class MatchReturnData
    {
        public List<PlayerData> allPlayerData { get; set; } = [];

        public sealed class PlayerData
        {
            public long id { get; set; }
            public int xpGained { get; set; }
        }
    }
}
