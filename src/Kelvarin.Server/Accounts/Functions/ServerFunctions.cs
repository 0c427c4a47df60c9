/*
 * Routes a named function call to Shop, Loot, MatchRewards or Friends and wraps what it returns.
 * AccountService registers Run as a change, so the caller is already signed in and all work of one
 * call shares one write transaction. Arguments arrive as text by key, and each function judges its
 * own.
 */
using Kelvarin.Protocol.Accounts;

namespace Kelvarin.Server.Accounts;

/// <summary>Finds a server function by name. A function checks everything before it changes anything.</summary>
internal static class ServerFunctions
{
    public static FunctionReply Run(Caller caller, FunctionCall call)
    {
        // A missing key, or no parameters at all, reads as empty text, so a misspelled key shows
        // up as a refusal or a failed lookup in the function, not here. Keep each key below
        // exactly as it stands: their casing differs between functions, as in "accountId" and
        // "accountID".
        string Argument(string key) => call.FunctionParameter?.GetValueOrDefault(key) ?? "";

        object? result = call.FunctionName switch
        {
            ServerFunction.NewUserRequest => Shop.GrantStarterSet(caller),
            ServerFunction.PurchaseItem =>
                Shop.BuyWeapon(caller, Argument("CatalogVersion"), Argument("ItemId"), Argument("VirtualCurrency")),
            ServerFunction.PurchaseWeaponAddon => Shop.BuyAttachment(
                caller,
                Argument("CatalogVersion"),
                Argument("ItemId"),
                Argument("weaponInstanceId"),
                Argument("VirtualCurrency")),
            ServerFunction.UnlockWeaponSkin =>
                Shop.UnlockSkin(caller, Argument("ItemId"), Argument("WeaponInstanceId"), Argument("VirtualCurrency")),
            ServerFunction.UnlockCharacter => Shop.UnlockAgent(caller, Argument("ItemId")),
            ServerFunction.SelectWeaponAttachment =>
                Shop.SelectAttachments(caller, Argument("attachmentList"), Argument("weaponInstanceId")),
            ServerFunction.SelectWeaponSkin => Shop.SelectSkin(caller, Argument("skinItemId"), Argument("weaponInstanceId")),
            ServerFunction.OpenMatchCrate => Loot.OpenMatchCrate(caller, Argument("CrateType")),
            ServerFunction.PurchaseLootBox => Loot.BuyBox(caller, Argument("CatalogItemID")),
            ServerFunction.PurchaseCharacterBox => Loot.BuyCharacterBox(caller, Argument("CatalogItemID")),
            ServerFunction.UpdateMatchStatistics => MatchRewards.Record(caller, Argument("Stats")),
            ServerFunction.SendFriendRequest => WithoutResult(Friends.SendRequest, caller, Argument("accountId")),
            ServerFunction.AcceptFriendRequest => WithoutResult(Friends.Accept, caller, Argument("accountId")),
            ServerFunction.RemoveFriend => WithoutResult(Friends.Remove, caller, Argument("accountId")),
            ServerFunction.RemoveUserFriend => WithoutResult(Friends.Remove, caller, Argument("accountID")),
            _ => throw new Refusal(404, AccountErrorCode.NotFound, "The server has no such function."),
        };
        // The result becomes JSON text of its own here, before RunSignedIn writes the reply around
        // it.
        return new FunctionReply(result is null ? null : AccountJson.Write(result));
    }

    /// <summary>
    /// Lets functions that return nothing stand in the switch; their null gives a reply without a
    /// result.
    /// </summary>
    private static object? WithoutResult(Action<Caller, string> function, Caller caller, string accountId)
    {
        function(caller, accountId);
        return null;
    }
}
