/*
 * Checks that a room token key accepts the tokens it issued and gives the right reason for
 * refusing others. Each forgery case starts from one good token, changes the token, the account or
 * the time, and checks again. Times are passed in rather than read from a clock, so expiry can be
 * tested to the tick. The last test covers how a key is made from a setting and how its id
 * behaves.
 */
using System.Buffers.Text;
using System.Text;
using Kelvarin.Server.Rooms;

namespace Kelvarin.Server.Tests.Rooms;

public sealed class RoomTokenKeyTests
{
    private static readonly DateTime Now = new(2030, 1, 1, 12, 0, 0, DateTimeKind.Utc);
    private static readonly RoomTokenKey Key = RoomTokenKey.FromSetting("a key of thirty-two characters or more");

    /// <summary>Each way of changing a good token, with the reason it is refused for.</summary>
    public static TheoryData<string, string> Forgeries => new()
    {
        { "another user", "its signature is wrong" },
        { "another signature", "its signature is wrong" },
        { "another key", "this server's room key is" },
        { "not a token", "not a room token" },
        { "later", "it has expired" },
        { "another account", "another account" },
    };

    [Theory]
    [MemberData(nameof(Forgeries))]
    public void A_changed_or_foreign_token_is_refused_with_its_reason(string change, string reason)
    {
        var token = Key.Issue("acc1", "Alice", Now.AddHours(1));
        // Shows that the token is good to begin with, so that the refusal below comes from the
        // change alone.
        Assert.Equal(RoomTokenVerdict.Accepted("Alice"), Key.Check("acc1", token, Now));

        var parts = token.Split('.');
        var (account, now) = ("acc1", Now);
        switch (change)
        {
            case "another user":
                // The third part holds account, expiry and user, split by line breaks. Only the
                // user changes, and the fourth part, the signature, is still the one made for
                // Alice.
                parts[2] = Base64Url.EncodeToString(Encoding.UTF8.GetBytes($"acc1\n{Now.AddHours(1).Ticks}\nMallory"));
                token = string.Join('.', parts);
                break;
            case "another signature":
                // A genuine signature by the same key, but for a token that expires an hour later.
                token = string.Join('.', parts[..3]) + "." + Key.Issue("acc1", "Alice", Now.AddHours(2)).Split('.')[3];
                break;
            case "another key":
                token = RoomTokenKey.FromSetting("another key, also long enough to be used").Issue("acc1", "Alice", Now.AddHours(1));
                break;
            case "not a token":
                token = "opaque secret";
                break;
            case "later":
                // Exactly the moment of expiry, at which the token already counts as expired.
                now = Now.AddHours(1);
                break;
            case "another account":
                account = "acc2";
                break;
        }

        var verdict = Key.Check(account, token, now);
        Assert.Null(verdict.UserId);
        Assert.Contains(reason, verdict.Reason);
        // Lets a caller tell a token of another key from a forged or expired one.
        Assert.Equal(change == "another key", verdict.IsOtherKey);
    }

    [Fact]
    public void A_short_key_is_refused_and_the_same_key_has_the_same_id_everywhere()
    {
        Assert.Throws<ArgumentException>(() => RoomTokenKey.FromSetting(new string('k', RoomTokenKey.MinLength - 1)));
        // Spaces around the setting do not change the id.
        Assert.Equal(Key.Id, RoomTokenKey.FromSetting(" a key of thirty-two characters or more ").Id);
        Assert.NotEqual(Key.Id, RoomTokenKey.Fresh().Id);
    }
}
