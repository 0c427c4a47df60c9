namespace Kelvarin.Protocol.Catalog;

/// <summary>The odds of one crate or box: each card is cash, or else pieces of a skin drawn by rarity.</summary>
public sealed record LootTable(
    string Id,
    string Name,
    int Gold,
    double CashChance,
    LootTable.Amount Cash,
    LootTable.Amount Pieces,
    IReadOnlyDictionary<ItemValueType, int> RarityWeights)
{
    public const int Cards = 4;

    /// <summary>Both ends are included.</summary>
    public sealed record Amount(int Min, int Max);
}
