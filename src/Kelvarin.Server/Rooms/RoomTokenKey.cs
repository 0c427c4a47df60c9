using System.Buffers.Text;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Kelvarin.Server.Storage;

namespace Kelvarin.Server.Rooms;

/// <summary>
/// Signs room tokens on the account server and checks them on a room server, which may run in another process or on
/// another machine and needs no database: both hold the same secret.
/// </summary>
public sealed class RoomTokenKey
{
    /// <summary>Characters in a configured key, so that it cannot be guessed from a token.</summary>
    public const int MinLength = 32;

    private const string Version = "r1";
    private readonly byte[] secret;

    private RoomTokenKey(byte[] secret)
    {
        this.secret = secret;

        // Names the key in tokens and log lines without giving it away, so that two servers with different keys are seen.
        Id = Convert.ToHexStringLower(SHA256.HashData([.. "room-key-id"u8, .. secret]), 0, 4);
    }

    /// <summary>A short name of the key, the same wherever the key is.</summary>
    public string Id { get; }

    /// <exception cref="ArgumentException">The key is too short.</exception>
    public static RoomTokenKey FromSetting(string text) => text.Trim().Length >= MinLength
        ? new RoomTokenKey(Encoding.UTF8.GetBytes(text.Trim()))
        : throw new ArgumentException($"the room key (RoomKey) needs at least {MinLength} characters.");

    /// <summary>A key of this process alone, for a server whose rooms and accounts share it.</summary>
    public static RoomTokenKey Fresh() => new(RandomNumberGenerator.GetBytes(32));

    /// <summary>The key kept in the file, made there at the first start and readable by its owner only.</summary>
    public static RoomTokenKey LoadOrCreate(string file)
    {
        if (File.Exists(file))
        {
            PrivateFiles.Tighten(file);
            return FromSetting(File.ReadAllText(file));
        }

        // Written aside and moved in whole, so that a second server starting beside this one never reads half a key.
        var text = Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));
        var draft = $"{file}.{Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(4))}.new";
        using (var writer = new StreamWriter(PrivateFiles.CreateNew(draft), Encoding.ASCII))
            writer.Write(text);
        try
        {
            File.Move(draft, file, overwrite: false);
            return FromSetting(text);
        }
        catch (IOException) when (File.Exists(file))
        {
            File.Delete(draft);
            return FromSetting(File.ReadAllText(file));
        }
    }

    public string Issue(string accountId, string userId, DateTime expires)
    {
        var body = Base64Url.EncodeToString(Encoding.UTF8.GetBytes(
            $"{accountId}\n{new DateTimeOffset(expires, TimeSpan.Zero).ToUnixTimeSeconds()}\n{userId}"));
        var signed = $"{Version}.{Id}.{body}";
        return $"{signed}.{Sign(signed)}";
    }

    /// <summary>The user id that the token was issued for, or the reason it is refused.</summary>
    public RoomTokenVerdict Check(string accountId, string token, DateTime now)
    {
        var parts = token.Split('.');
        if (parts is not [Version, var keyId, var body, var mac])
            return RoomTokenVerdict.Refused("it is not a room token");
        if (keyId != Id)
            return RoomTokenVerdict.Refused($"it was signed with room key {keyId}, and this server's room key is {Id}", isOtherKey: true);
        if (!CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(Sign($"{Version}.{keyId}.{body}")), Encoding.ASCII.GetBytes(mac)))
            return RoomTokenVerdict.Refused("its signature is wrong");

        // Signed by this key, so its body is as it was written.
        var fields = Encoding.UTF8.GetString(Base64Url.DecodeFromChars(body)).Split('\n', 3);
        var expires = DateTimeOffset.FromUnixTimeSeconds(long.Parse(fields[1], CultureInfo.InvariantCulture)).UtcDateTime;
        if (fields[0] != accountId)
            return RoomTokenVerdict.Refused("it belongs to another account");
        return now < expires ? RoomTokenVerdict.Accepted(fields[2]) : RoomTokenVerdict.Refused("it has expired");
    }

    private string Sign(string text) => Base64Url.EncodeToString(HMACSHA256.HashData(secret, Encoding.UTF8.GetBytes(text)));
}

/// <param name="UserId">Null when the token is refused.</param>
/// <param name="IsOtherKey">Signed with another key: the servers are set up with different keys.</param>
public readonly record struct RoomTokenVerdict(string? UserId, string Reason, bool IsOtherKey)
{
    public static RoomTokenVerdict Accepted(string userId) => new(userId, "", false);

    public static RoomTokenVerdict Refused(string reason, bool isOtherKey = false) => new(null, reason, isOtherKey);
}
