/*
 * Supplies the values for FunctionCall.FunctionName, which travel as plain strings, so client and
 * server must agree on the exact spelling.
 */
namespace Kelvarin.Protocol.Accounts;

/// <summary>Names of the functions that <see cref="AccountApi.RunFunction"/> runs.</summary>
public static class ServerFunction
{
    public const string NewUserRequest = "NewUserRequest";
    public const string PurchaseItem = "PurchaseItem";
    public const string PurchaseWeaponAddon = "PurchaseWeaponAddon";
    public const string SelectWeaponAttachment = "SelectWeaponAttachment";
    public const string UnlockWeaponSkin = "UnlockWeaponSkin";
    public const string SelectWeaponSkin = "SelectWeaponSkin";
    public const string UnlockCharacter = "UnlockCharacter";
    /// <summary>
    /// Replies with a LootBoxItem, whose error 2 means InsufficientFunds, whereas 2 in a
    /// PurchaseObject means InsufficientLevel.
    /// </summary>
    public const string OpenMatchCrate = "OpenMatchCrate";
    public const string PurchaseLootBox = "PurchaseLootBox";
    public const string PurchaseCharacterBox = "PurchaseCharacterBox";
    /// <summary>
    /// _PlayerMatchStatData_.ToCall builds this call, with the whole record as JSON under the
    /// single key Stats.
    /// </summary>
    public const string UpdateMatchStatistics = "UpdateMatchStatistics";
    public const string SendFriendRequest = "SendFriendRequest";
    public const string AcceptFriendRequest = "AcceptFriendRequest";
    public const string RemoveFriend = "RemoveFriend";
    public const string RemoveUserFriend = "RemoveUserFriend";
}
