/*
 * Pairs each operation's name with its request and reply types, so generic code can take both from
 * the field it is given. Once a call becomes an AccountRequest only the name is left, as a string
 * beside the request's JSON. Several entries share the same two types, such as the three that take
 * a KeyQuery, so a swapped field still compiles and only the name tells them apart.
 * CarriesPassword works on that name because the request type is no longer known by then.
 */
namespace Kelvarin.Protocol.Accounts;

/// <summary>Every operation of the account server, with its request and reply. Client and server share this table.</summary>
public static class AccountApi
{
    /// <summary>An operation is a JSON post to this path followed by its name.</summary>
    public const string Path = "accounts/";

    public static readonly Operation<DeviceLogin, LoginResult> LogInWithDevice = new("log-in/device");
    public static readonly Operation<PasswordLogin, LoginResult> LogIn = new("log-in/password");
    public static readonly Operation<Registration, LoginResult> Register = new("register");
    public static readonly Operation<AccountQuery, UserAccountInfo> GetAccountInfo = new("account/get");
    public static readonly Operation<NewCredentials, UserAccountInfo> AddCredentials = new("account/add-credentials");
    public static readonly Operation<DeviceUnlink, Nothing> UnlinkDevice = new("account/unlink-device");
    public static readonly Operation<ContactEmail, Nothing> SetContactEmail = new("account/set-email");
    public static readonly Operation<PlatformLink, Nothing> LinkPlatform = new("account/link-platform");
    public static readonly Operation<RoomTokenQuery, RoomToken> GetRoomToken = new("account/room-token");

    public static readonly Operation<CatalogQuery, IReadOnlyList<CatalogItem>> GetCatalog = new("catalog");
    public static readonly Operation<KeyQuery, IReadOnlyDictionary<string, string>> GetTitleData = new("title-data");
    public static readonly Operation<KeyQuery, IReadOnlyDictionary<string, string>> GetUserData = new("user-data/get");
    public static readonly Operation<UserDataUpdate, Nothing> UpdateUserData = new("user-data/update");
    public static readonly Operation<KeyQuery, IReadOnlyDictionary<string, string>> GetReadOnlyData = new("user-data/read-only");

    public static readonly Operation<Nothing, InventoryContents> GetInventory = new("inventory");
    /// <summary>
    /// Amount is above 0 here and in SubtractCurrency alike; the direction lies in the operation's
    /// name, not in a sign.
    /// </summary>
    public static readonly Operation<CurrencyChange, CurrencyBalance> AddCurrency = new("currency/add");
    public static readonly Operation<CurrencyChange, CurrencyBalance> SubtractCurrency = new("currency/subtract");
    public static readonly Operation<PurchaseReceipt, Nothing> ValidateReceipt = new("receipt/validate");

    public static readonly Operation<StatisticsQuery, StatisticList> GetStatistics = new("statistics/get");
    public static readonly Operation<StatisticList, Nothing> UpdateStatistics = new("statistics/update");
    public static readonly Operation<LeaderboardQuery, IReadOnlyList<LeaderboardRow>> GetLeaderboard = new("leaderboard");

    public static readonly Operation<FriendsQuery, IReadOnlyList<FriendEntry>> GetFriends = new("friends/get");
    public static readonly Operation<FriendAddition, Nothing> AddFriend = new("friends/add");
    public static readonly Operation<ProfileQuery, PlayerProfile> GetProfile = new("profile");

    /// <summary>
    /// The reply is JSON within JSON: FunctionResult is itself a text to parse again, for example
    /// as a LootBoxItem after OpenMatchCrate.
    /// </summary>
    public static readonly Operation<FunctionCall, FunctionReply> RunFunction = new("function");

    /// <summary>
    /// Compares the bare name exactly, so "register" gives true and "accounts/register" false. The
    /// list is kept by hand: an operation whose request gains a password must be added here.
    /// </summary>
    public static bool CarriesPassword(string operation) =>
        operation == LogIn.Name || operation == Register.Name || operation == AddCredentials.Name;
}
