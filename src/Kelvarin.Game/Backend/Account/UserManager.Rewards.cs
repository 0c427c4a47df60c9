namespace Kelvarin.Game.Backend;

// Match crates, store boxes and rewarded adverts.
public sealed partial class UserManager
{
    private const string AdvertFailed = "The ad failed to be shown.";

    /// <summary>
    /// Whatever a crate or box function refused for, the menus get this: they tell it from a failed call by its code.
    /// </summary>
    private static readonly AccountError Refused = new(AccountResponse.Ok, AccountErrorCode.InsufficientFunds, "");

    /// <summary>Crates waiting to be opened; an empty text is a free slot.</summary>
    public readonly string[] matchCrates = [.. Enumerable.Repeat("", CrateUserData.Slots)];

    /// <summary>Each name is the box's catalog id.</summary>
    public enum LootBox
    {
        massive_box,
        epic_box,
        legendary_box,
    }

    public void HandleMatchCrateData(CrateUserData data)
    {
        for (var i = 0; i < matchCrates.Length; i++)
            matchCrates[i] = data.crates.ElementAtOrDefault(i) ?? "";
    }

    /// <summary>With no free slot the crate is dropped.</summary>
    public void AddMatchCrate(string? crateType)
    {
        if (Array.IndexOf(matchCrates, "") is var free and >= 0)
            matchCrates[free] = crateType ?? "";
    }

    public void OpenMatchCrate(int index, Action<LootBoxItem> success, Action<AccountError> failure)
    {
        if (matchCrates[index] == "")
        {
            failure(new AccountError(400, AccountErrorCode.BadRequest, "ID is null"));
            return;
        }

        Open<LootBoxItem>(ServerFunction.OpenMatchCrate, "CrateType", matchCrates[index], failure, reply =>
        {
            matchCrates[index] = "";
            CloseUpCrates();
            LogPrizeCash(reply);
            success(reply);
        });
    }

    public void PurchaseLootBox(LootBox box, Action<LootBoxItem> success, Action<AccountError> failure)
    {
        Log.Info(box.ToString());
        Open<LootBoxItem>(ServerFunction.PurchaseLootBox, "CatalogItemID", box.ToString(), failure, reply =>
        {
            // The box is handed over first, and the balance that it cost follows.
            Log.Info($"Old gold: {Gold}");
            success(reply);
            LogPrizeCash(reply);

            // A box that takes the last of the gold answers 0, and 0 is then the balance: passing over a 0 would leave the
            // old amount on show.
            Log.Info($"{Gold} = new gold = {reply.Balance.gold}");
            UpdateLocalCurrency(VirtualCurrency.Gold, reply.Balance.gold);
        });
    }

    public void PurchaseCharacterBox(Action<CharacterBoxItem> success, Action<AccountError> failure) =>
        Open<CharacterBoxItem>(ServerFunction.PurchaseCharacterBox, "CatalogItemID", CharacterBoxItem.BoxId, failure, reply =>
        {
            if (reply.Result is not { } agent)
            {
                failure(AccountError.Unreadable);
                return;
            }

            CloseUpCrates();
            CharacterManager.Instance.UnlockLocalCharacter(agent.ItemId, agent.ItemInstanceId);
            updateGold(reply.Balance.gold);
            updateCharacterPiece(CP + reply.Balance.point);
            if (reply.Balance.point > 0)
                Log.Info($"{reply.Balance.point}");
            success(reply);
        });

    /// <summary>Succeeds only when the advert is watched to its end.</summary>
    public void ShowRewardedAd(Action success, Action failed) =>
        SimulatedAdverts.Current.Show(SimulatedAdverts.RewardedVideo, result =>
        {
            HandleShowResult(result);
            (result == AdvertResult.Finished ? success : failed)();
        });

    public static void HandleShowResult(AdvertResult result)
    {
        if (result == AdvertResult.Failed)
            Log.Error(AdvertFailed);
        else if (result == AdvertResult.Skipped)
            Log.Info("The ad was skipped before reaching the end.");
        else
            Log.Info("The ad was successfully shown.");
    }

    private static void Open<TReply>(
        string function, string key, string value, Action<AccountError> failure, Action<TReply> success)
        where TReply : RewardReply
    {
        var call = new FunctionCall(function, new Dictionary<string, string> { [key] = value });
        AccountClient.Current.RunFunction<TReply>(call, OnReply, NetworkConnector.UnlessLost(failure));

        void OnReply(TReply reply)
        {
            if (reply.Error == RewardReply.ErrorType.None)
            {
                success(reply);
                return;
            }

            Log.Info(reply.Error.ToString());
            failure(Refused);
        }
    }

    // Only logged: each cash card adds its own amount when the player turns it.
    private void LogPrizeCash(LootBoxItem reply)
    {
        if (reply.Balance.cash > 0)
            Log.Info($"{Cash} = new cash = {reply.Balance.cash}");
    }

    private void CloseUpCrates() => HandleMatchCrateData(new CrateUserData
    {
        crates = [.. matchCrates.Where(crate => crate != "")],
    });
}
