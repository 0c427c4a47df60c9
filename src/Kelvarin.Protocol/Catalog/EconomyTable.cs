namespace Kelvarin.Protocol.Catalog;

/// <summary>What a new account starts with, what matches pay, and what the store sells.</summary>
public sealed record EconomyTable(
    EconomyTable.Balances Starter,
    int PiecesPerSkin,
    EconomyTable.MatchRewards Match,
    IReadOnlyList<LootTable> MatchCrates,
    IReadOnlyList<LootTable> Boxes,
    EconomyTable.AgentBox CharacterBox,
    IReadOnlyList<EconomyTable.GoldPack> GoldPacks,
    IReadOnlyList<EconomyTable.CashPack> CashPacks)
{
    public sealed record Balances(int Cash, int Gold, int CharacterPieces);

    public sealed record MatchRewards(
        int Xp,
        int XpPerKill,
        int XpForWin,
        int WeaponXp,
        int WeaponXpPerKill,
        int Cash,
        int CashPerKill,
        int CashForWin,
        int AdvertBonusPercent);

    /// <summary>Holds one agent; one that is already owned turns into character pieces.</summary>
    public sealed record AgentBox(int Gold, int DuplicatePieces, IReadOnlyDictionary<ItemValueType, int> RarityWeights);

    /// <summary>Gold sold for (simulated) money.</summary>
    public sealed record GoldPack(string ProductId, int Gold, string Price);

    /// <summary>Cash sold for gold.</summary>
    public sealed record CashPack(int Id, int Gold, int Cash);
}
