/*
 * Turns an earned crate, or gold, into random prizes and writes them to the caller's account
 * inside the call's transaction. ServerFunctions.Run picks one of the three public methods; each
 * checks the request and takes the payment, either the crate itself or gold through
 * Shop.TryCharge, before it draws anything. Match crates and loot boxes share Deal, which fills a
 * fixed number of cards with cash or skin pieces, while a character box draws one agent. Refusals
 * are returned as replies with an error set, not thrown.
 */
using Kelvarin.Protocol.Accounts;
using Kelvarin.Protocol.Catalog;

namespace Kelvarin.Server.Accounts;

/// <summary>Opens match crates, loot boxes and character boxes.</summary>
internal static class Loot
{
    /// <summary>The game pays the crate's price, or shows its advert, before it calls this.</summary>
    public static LootBoxItem OpenMatchCrate(Caller caller, string crate)
    {
        // A crate is held as its type, a dot and random digits, so "WINNER.1A2B3C4D" looks up the
        // row "WINNER".
        var table = GameTables.Economy.MatchCrates.FirstOrDefault(row => row.Id == crate.Split('.')[0]);
        // Remove is both the ownership check and the payment: it returns false for a crate that is
        // not held, so one crate opens once. The table is tested first, so that an unknown type
        // removes nothing.
        if (table is null || !caller.Account.Crates.Remove(crate))
            return Refuse<LootBoxItem>(RewardReply.ErrorType.NotFound, "You do not have that crate.");

        caller.Account.Settle(ServerFunction.OpenMatchCrate);
        return Deal(caller, table);
    }

    public static LootBoxItem BuyBox(Caller caller, string boxId)
    {
        if (GameTables.Economy.Boxes.FirstOrDefault(row => row.Id == boxId) is not { } table)
            return NotOnSale<LootBoxItem>();

        return Shop.TryCharge(caller, VirtualCurrency.Gold, table.Gold) ? Deal(caller, table) : CannotAfford<LootBoxItem>();
    }

    public static CharacterBoxItem BuyCharacterBox(Caller caller, string boxId)
    {
        var box = GameTables.Economy.CharacterBox;
        if (boxId != CharacterBoxItem.BoxId)
            return NotOnSale<CharacterBoxItem>();
        if (!Shop.TryCharge(caller, VirtualCurrency.Gold, box.Gold))
            return CannotAfford<CharacterBoxItem>();

        // The starter agent is free, so it would be no prize.
        var agent = Draw(caller.Random, GameTables.Agents.Where(row => row.Cost > 0), row => row.Rarity, box.RarityWeights);
        // Looked up before the Grant below, after which every agent would seem a duplicate. A new
        // agent brings 0 pieces.
        var pieces = caller.FindItem(CatalogClass.AGENTS, agent.ItemId) is null ? 0 : box.DuplicatePieces;
        caller.Account.ChangeBalance(VirtualCurrency.CP, pieces);
        return new CharacterBoxItem
        {
            Result = caller.Grant(CatalogClass.AGENTS, agent.ItemId).ToInstance(),
            Balance = Balances(caller, pieces),
        };
    }

    private static LootBoxItem Deal(Caller caller, LootTable table)
    {
        var unlocked = caller.Items.Where(item => item.Unlocked).Select(item => item.ItemId).ToHashSet();
        var skins = GameTables.Skins
            .Where(skin => !skin.IsDefault && !unlocked.Contains(skin.ItemId) && table.RarityWeights[skin.Finish.Rarity] > 0)
            .ToList();

        var cards = new List<LootItem>();
        while (cards.Count < LootTable.Cards)
        {
            // With no skin left to win, the card is cash, which also keeps Draw from an empty
            // list. Each drawn skin leaves the list, so one box never shows it twice.
            if (skins.Count == 0 || caller.Random.NextDouble() < table.CashChance)
            {
                cards.Add(GiveCash(caller, Roll(caller.Random, table.Cash)));
                continue;
            }

            var skin = Draw(caller.Random, skins, row => row.Finish.Rarity, table.RarityWeights);
            skins.Remove(skin);
            cards.Add(GivePieces(caller, skin, Roll(caller.Random, table.Pieces)));
        }

        return new LootBoxItem { Result = cards, Balance = Balances(caller, 0) };
    }

    private static LootItem GiveCash(Caller caller, int amount)
    {
        caller.Account.ChangeBalance(VirtualCurrency.Cash, amount);
        return new LootItem { ID = LootItem.Cash, Amount = amount };
    }

    private static LootItem GivePieces(Caller caller, SkinRow skin, int amount)
    {
        // Grant returns the row already held, if any, so pieces add up from box to box. The skin
        // stays locked until Shop.UnlockSkin.
        var item = caller.Grant(CatalogClass.WEAPON_SKIN, skin.ItemId);
        item.Pieces += amount;
        return new LootItem { ID = skin.ItemId, ItemInstanceId = item.Id, Amount = amount };
    }

    /// <summary>Draws a rarity by weight, then one of its prizes evenly, so that adding prizes keeps the odds.</summary>
    private static T Draw<T>(
        Random random, IEnumerable<T> prizes, Func<T, ItemValueType> rarity, IReadOnlyDictionary<ItemValueType, int> weights)
    {
        var groups = prizes.GroupBy(rarity).ToList();
        var roll = random.Next(groups.Sum(group => weights[group.Key]));
        // The roll walks down the weights in group order: with weights 70 and 30, a roll of 75
        // becomes 5, then -25, and takes the second group. Only rarities that have a prize count
        // towards the sum, and it must be above zero or First finds no group.
        var drawn = groups.First(group => (roll -= weights[group.Key]) < 0).ToList();
        return drawn[random.Next(drawn.Count)];
    }

    /// <summary>
    /// Next excludes its upper bound, so the + 1 lets Max itself be rolled.
    /// </summary>
    private static int Roll(Random random, LootTable.Amount amount) => random.Next(amount.Min, amount.Max + 1);

    /// <summary>
    /// Cash and gold are the totals after the call, but point is only what this call gained.
    /// </summary>
    private static BalanceData Balances(Caller caller, int piecesGained) =>
        new() { cash = caller.Account.Cash, gold = caller.Account.Gold, point = piecesGained };

    private static T NotOnSale<T>() where T : RewardReply, new() =>
        Refuse<T>(RewardReply.ErrorType.NotFound, "That box is not on sale.");

    private static T CannotAfford<T>() where T : RewardReply, new() =>
        Refuse<T>(RewardReply.ErrorType.InsufficientFunds, Account.NotEnough(VirtualCurrency.Gold));

    private static T Refuse<T>(RewardReply.ErrorType error, string message) where T : RewardReply, new() =>
        new() { Error = error, ErrorMessage = message };
}
